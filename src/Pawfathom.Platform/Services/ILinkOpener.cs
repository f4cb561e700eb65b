namespace Pawfathom.Platform.Services;

/// <summary>Opens a web page in the player's browser.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Opens an absolute http or https address; anything else is refused as failed at once. The
    /// verdict may come later (<see cref="LinkOpening.IsPending"/>) when the opener has to run first.
    /// </summary>
    LinkOpening Open(Uri address);
}
