namespace Pawfathom.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>
    /// A line the game writes at error level to follow a run (an analytics trace, a wave ending):
    /// nothing went wrong, so it goes to the log file but not to the terminal.
    /// </summary>
    Trace,
}
