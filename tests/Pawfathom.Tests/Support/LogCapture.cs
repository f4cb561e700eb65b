using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Tests.Storage;

/// <summary>Collects the game's log lines for one test.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly bool _wasEnabled = Log.Enabled;

    public LogCapture()
    {
        Log.Enabled = true;
        Log.SetSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Sink.Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose()
    {
        Log.SetSink(null);
        Log.Enabled = _wasEnabled;
    }
}
