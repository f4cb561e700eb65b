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

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (!Enabled && level != LogLevel.Error)
        {
            return;
        }

        if (_sink is null)
        {
            Console.Error.WriteLine($"[{level}] {message}");
            return;
        }

        _sink.Write(level, message);
    }
}
