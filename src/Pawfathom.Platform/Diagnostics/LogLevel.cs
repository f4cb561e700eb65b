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

    /// <summary>
    /// A line written only to follow a run step by step (the loading view's steps, the reminder
    /// plan, the sponsor cards' timers): kept out of the terminal and, unless asked for, out of the file.
    /// </summary>
    Debug,
}
