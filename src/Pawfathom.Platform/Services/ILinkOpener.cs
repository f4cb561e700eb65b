namespace Pawfathom.Platform.Services;

/// <summary>Opens a web page in the player's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens an absolute http or https address; anything else is refused with false.</summary>
    bool Open(Uri address);
}
