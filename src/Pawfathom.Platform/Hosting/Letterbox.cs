using System.Numerics;

namespace Pawfathom.Platform.Hosting;

/// <summary>
/// The design picture fitted into a window of any size, keeping its ratio, with bars on the sides
/// or at the top and bottom. Maps window pixels (origin top left, y down) to design pixels
/// (origin bottom left, y up).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int DesignWidth, int DesignHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int designWidth, int designHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || designWidth <= 0 || designHeight <= 0)
        {
            return new Letterbox(0, 0, Math.Max(windowWidth, 0), Math.Max(windowHeight, 0), designWidth, designHeight);
        }

        float scale = MathF.Min((float)windowWidth / designWidth, (float)windowHeight / designHeight);
        int width = Math.Clamp((int)MathF.Round(designWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)MathF.Round(designHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, designWidth, designHeight);
    }

    /// <summary>Design pixels per window pixel's worth of picture.</summary>
    public float Scale => Width == 0 ? 1f : (float)Width / DesignWidth;

    /// <summary>True when the window point lies on the picture (not on a bar).</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>The window point in design pixels, y up; points on the bars land on the nearest edge.</summary>
    public Vector2 ToDesign(Vector2 window)
    {
        if (Width <= 0 || Height <= 0)
        {
            return Vector2.Zero;
        }

        float x = (window.X - X) / Width * DesignWidth;
        float yDown = (window.Y - Y) / Height * DesignHeight;
        x = Math.Clamp(x, 0f, DesignWidth);
        yDown = Math.Clamp(yDown, 0f, DesignHeight);
        return new Vector2(x, DesignHeight - yDown);
    }

    /// <summary>The design point back in window pixels (origin top left, y down).</summary>
    public Vector2 ToWindow(Vector2 design)
    {
        if (DesignWidth <= 0 || DesignHeight <= 0)
        {
            return Vector2.Zero;
        }

        return new Vector2(X + design.X / DesignWidth * Width, Y + (DesignHeight - design.Y) / DesignHeight * Height);
    }
}
