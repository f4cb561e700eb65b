namespace Pawfathom.Platform.Diagnostics;

/// <summary>Keeps every line in memory; tests read it to check what the game reported.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(string fragment)
    {
        foreach (var line in _lines)
        {
            if (line.Message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Clear() => _lines.Clear();
}
