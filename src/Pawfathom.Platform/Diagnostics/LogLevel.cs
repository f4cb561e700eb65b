namespace Pawfathom.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
