using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Support;

/// <summary>
/// Collects the game's log lines for one test: the log is switched on and sent to memory, and the
/// default sink and the previous switch come back when the test ends.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool _wasEnabled = Log.Enabled;

    public LogCapture()
    {
        Log.Enabled = true;
        Log.SetSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    /// <summary>Every line with its level, in the order written.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => Sink.Lines;

    /// <summary>The text of every line, in the order written.</summary>
    public IReadOnlyList<string> Messages => Sink.Lines.Select(l => l.Message).ToList();

    /// <summary>The text of the lines written at <paramref name="level"/>.</summary>
    public IEnumerable<string> At(LogLevel level) => Sink.Lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <summary>Whether any line so far contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment) => Sink.Contains(fragment);

    /// <summary>Forgets the lines so far, so a test can look at what comes next alone.</summary>
    public void Clear() => Sink.Clear();

    public void Dispose()
    {
        Log.SetSink(null);
        Log.Enabled = _wasEnabled;
    }
}
