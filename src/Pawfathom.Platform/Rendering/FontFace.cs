namespace Pawfathom.Platform.Rendering;

/// <summary>The game's two typefaces.</summary>
public enum FontFace
{
    /// <summary>The rounded display face: titles, numbers, buttons.</summary>
    Display,

    /// <summary>The plain sans: body text.</summary>
    Body,
}
