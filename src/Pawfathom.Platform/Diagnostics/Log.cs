namespace Pawfathom.Platform.Diagnostics;

/// <summary>
/// The game's diagnostic log. Lines carry no behaviour; they exist so a tester can follow a run.
/// The host installs the sink for the whole process; with none installed lines go to standard
/// error. A flow of work (a test, with the threads and tasks it starts) may capture its own lines
/// instead (<see cref="Capture"/>), so runs side by side never read each other's lines.
/// </summary>
public static class Log
{
    // The host's sink and switch: the program's, kept for the whole process.
    private static ILogSink? _sink;
    private static bool _enabled = true;

    // The capture of the current flow, if any; it flows into the tasks and threads the flow starts.
    private static readonly AsyncLocal<Route?> Captured = new();

    /// <summary>When false, info and warning lines are dropped (the game can switch its own log off). A capture has its own switch.</summary>
    public static bool Enabled
    {
        get => Captured.Value?.Enabled ?? _enabled;
        set
        {
            if (Captured.Value is { } route)
            {
                route.Enabled = value;
            }
            else
            {
                _enabled = value;
            }
        }
    }

    public static void SetSink(ILogSink? sink) => _sink = sink;

    /// <summary>
    /// Sends the lines this flow writes (this thread, and the tasks and threads started from it)
    /// to <paramref name="sink"/>, with the log switched on, until the returned scope is disposed;
    /// the lines of other flows still go to the host's sink.
    /// </summary>
    public static IDisposable Capture(ILogSink sink)
    {
        var route = new Route(sink, Captured.Value);
        Captured.Value = route;
        return route;
    }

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

        var sink = Captured.Value?.Sink ?? _sink;
        if (sink is null)
        {
            if (level != LogLevel.Debug)
            {
                Console.Error.WriteLine($"[{level}] {message}");
            }

            return;
        }

        sink.Write(level, message);
    }

    private sealed class Route(ILogSink sink, Route? outer) : IDisposable
    {
        public ILogSink Sink { get; } = sink;

        public bool Enabled { get; set; } = true;

        public void Dispose()
        {
            if (ReferenceEquals(Captured.Value, this))
            {
                Captured.Value = outer;
            }
        }
    }
}
