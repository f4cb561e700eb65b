using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Audio;

/// <summary>Sends the log to memory for the length of a test.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.SetSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public IReadOnlyList<string> Lines => Sink.Lines.Select(l => l.Message).ToList();

    public void Dispose() => Log.SetSink(null);
}
