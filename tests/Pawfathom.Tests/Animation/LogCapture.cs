using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Animation;

/// <summary>Collects log lines for the length of a test and puts the default sink back after.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly MemoryLogSink _sink = new();

    public LogCapture() => Log.SetSink(_sink);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _sink.Lines;

    public void Dispose() => Log.SetSink(null);
}
