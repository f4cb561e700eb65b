/*
 * Sends one line through the log method named by each row, then checks the level it was recorded
 * at and whether ForTerminal lets that level through.
 */
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Platform;

public sealed class LogTraceTests
{
    /// <summary>
    /// The level is the recorded one, not always that of the method called: in the second row a
    /// line starting with "LOG: " goes in through Log.Error and comes out as Trace.
    /// </summary>
    [Theory]
    [InlineData("trace", "END_WAVE_CORAL_BAY_001_WAVE_1", LogLevel.Trace, false)]
    [InlineData("error", "LOG: BOOSTER_BAIT_001", LogLevel.Trace, false)]
    [InlineData("error", "Progress could not be written to disk.", LogLevel.Error, true)]
    [InlineData("warning", "Window settings are damaged.", LogLevel.Warning, true)]
    [InlineData("info", "Window open.", LogLevel.Info, false)]
    [InlineData("debug", "LOADING 01: 0.5--------0", LogLevel.Debug, false)]
    public void Traces_of_the_run_go_to_the_log_file_only_and_problems_to_the_terminal_too(string how, string line, LogLevel level, bool terminal)
    {
        // The lines are read after the capture has put the log back.
        var sink = new LogCapture();
        using (sink)
        {
            switch (how)
            {
                case "trace": Log.Trace(line); break;
                case "error": Log.Error(line); break;
                case "warning": Log.Warning(line); break;
                case "debug": Log.Debug(line); break;
                default: Log.Info(line); break;
            }
        }

        // Single also fails if the call wrote no line or more than one.
        Assert.Equal((level, line), Assert.Single(sink.Lines));
        // With Warning as the threshold, Warning and Error pass, while Info, Debug and Trace stay
        // out.
        Assert.Equal(terminal, Log.ForTerminal(level, LogLevel.Warning));
    }
}
