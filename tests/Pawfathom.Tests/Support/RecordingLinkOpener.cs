using Pawfathom.Platform.Services;

namespace Pawfathom.Tests.Support;

/// <summary>Opens no browser: keeps every address the game asked to open, and says it opened unless told to fail.</summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<Uri> Opened { get; } = new();

    /// <summary>Answers as a desktop where no browser could be started.</summary>
    public bool Fails { get; init; }

    /// <summary>Answers as a desktop whose opener started and then found no browser: the verdict is left to <see cref="Last"/>.</summary>
    public bool Late { get; init; }

    /// <summary>The last request, for a test to finish when <see cref="Late"/>.</summary>
    public LinkOpening? Last { get; private set; }

    public LinkOpening Open(Uri address)
    {
        Opened.Add(address);
        Last = Late ? LinkOpening.Started() : Fails ? LinkOpening.Failed() : LinkOpening.Opened();
        return Last;
    }
}
