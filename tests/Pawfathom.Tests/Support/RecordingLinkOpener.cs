using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Support;

/// <summary>Opens no browser: keeps every address the game asked to open.</summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = new();

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
