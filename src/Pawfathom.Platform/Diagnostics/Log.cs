namespace Pawfathom.Platform.Diagnostics;

/// <summary>
/// The game's diagnostic log. Lines carry no behaviour; they exist so a tester can follow a run.
/// The host installs the sink; with none installed lines go to standard error.
/// </summary>
public static class Log
{
    private static ILogSink? _sink;

    /// <summary>When false, info and warning lines are dropped (the game can switch its own log off).</summary>
    public static bool Enabled { get; set; } = true;

    public static void SetSink(ILogSink? sink) => _sink = sink;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>A problem. A line of the form "LOG: " + event name is an analytics trace and is written as <see cref="Trace"/>.</summary>
    public static void Error(string message) =>
        Write(message.StartsWith(AnalyticsTracePrefix, StringComparison.Ordinal) ? LogLevel.Trace : LogLevel.Error, message);

    /// <summary>An error-level line that only follows the run: the log file keeps it, the terminal stays quiet.</summary>
    public static void Trace(string message) => Write(LogLevel.Trace, message);

    /// <summary>A line that only follows the run step by step: neither the terminal nor, by default, the log file shows it.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Whether a line at <paramref name="level"/> also goes to the terminal that shows lines from <paramref name="threshold"/> up.</summary>
    public static bool ForTerminal(LogLevel level, LogLevel threshold) => level is not (LogLevel.Trace or LogLevel.Debug) && level >= threshold;

    /// <summary>How the game's analytics traces begin.</summary>
    public const string AnalyticsTracePrefix = "LOG: ";

    private static void Write(LogLevel level, string message)
    {
        if (!Enabled && level is not (LogLevel.Error or LogLevel.Trace))
        {
            return;
        }

        if (_sink is null)
        {
            if (level != LogLevel.Debug)
            {
                Console.Error.WriteLine($"[{level}] {message}");
            }

            return;
        }

        _sink.Write(level, message);
    }
}
