namespace Pawfathom.Platform.Rendering;

/// <summary>How a sprite renderer covers its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The picture once at its natural size.</summary>
    Simple,

    /// <summary>The picture repeated over <see cref="SpriteRenderer.Size"/> (world units), cut at the far edges.</summary>
    Tiled,
}
