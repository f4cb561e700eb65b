namespace Pawfathom.Platform.Diagnostics;

/// <summary>Where diagnostic lines end up: a file and the terminal on the desktop, a list in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
