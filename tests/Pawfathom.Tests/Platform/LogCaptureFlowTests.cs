using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Platform;

/// <summary>
/// A capture takes the lines of its own flow only: what it starts writes into it, a flow beside it
/// keeps its own lines and its own switch, and the capture ends with its scope.
/// </summary>
public sealed class LogCaptureFlowTests
{
    [Fact]
    public void Two_captures_side_by_side_each_get_their_own_lines_and_switch()
    {
        using var here = new LogCapture();
        var there = new MemoryLogSink();
        bool? enabledThere = null;
        var thread = new Thread(() =>
        {
            using (Log.Capture(there))
            {
                Log.Enabled = false;
                Log.Info("dropped there");
                Log.Error("written there");
                enabledThere = Log.Enabled;
            }
        });

        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(1)), "the other thread did not finish");
        Log.Info("written here");

        Assert.Equal(["written here"], here.Messages);
        Assert.Equal([(LogLevel.Error, "written there")], there.Lines);
        Assert.False(enabledThere);
        Assert.True(Log.Enabled);
    }

    [Fact]
    public void Work_started_inside_a_capture_writes_into_it_and_the_capture_ends_with_its_scope()
    {
        var sink = new MemoryLogSink();
        using (Log.Capture(sink))
        {
            var worker = new Thread(() => Log.Warning("from a thread it started"));
            worker.Start();
            Assert.True(worker.Join(TimeSpan.FromMinutes(1)), "the thread did not finish");
        }

        using var after = new LogCapture();
        Log.Warning("after the scope");

        Assert.Equal([(LogLevel.Warning, "from a thread it started")], sink.Lines);
        Assert.Equal(["after the scope"], after.Messages);
    }
}
