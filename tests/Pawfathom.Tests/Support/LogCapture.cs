using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Support;

/// <summary>
/// Collects the game's log lines for one test: the lines the test's own flow writes (with the log
/// switched on) go to memory until the test ends, while tests running beside it keep theirs.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly IDisposable _capture;

    public LogCapture() => _capture = Log.Capture(Sink);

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

    public void Dispose() => _capture.Dispose();
}
