namespace Pawfathom.Platform.Scenes;

/// <summary>The size of the picture the game draws, in design pixels.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
