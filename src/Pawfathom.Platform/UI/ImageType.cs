namespace Pawfathom.Platform.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the borders keep their pixel size, the middle stretches.</summary>
    Sliced,
}
