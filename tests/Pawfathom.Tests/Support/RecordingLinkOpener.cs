using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Support;

/// <summary>Opens no browser: keeps every address the game asked to open, and says it opened unless told to fail.</summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = new();

    /// <summary>Answers as a desktop where no browser could be started.</summary>
    public bool Fails { get; init; }

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return !Fails;
    }
}
