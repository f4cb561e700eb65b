namespace Pawfathom.Platform.UI;

/// <summary>Space kept free inside a layout group's edges, in pixels.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public static readonly Padding None = default;

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}
