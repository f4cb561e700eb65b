using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// An orthographic camera looking at its object's position. <see cref="OrthographicSize"/> is half
/// the view's height in world units; the width follows the screen's aspect.
/// </summary>
public sealed class Camera : EngineComponent
{
    // Each world's main camera.
    private static readonly WorldLocal<Camera> MainOfWorld = new();

    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = new(0.2f, 0.55f, 0.8f);

    /// <summary>Drawn in this order among cameras; canvases of a camera draw after its world.</summary>
    public int Depth { get; set; }

    /// <summary>The live camera that woke most recently.</summary>
    public static Camera? Main => MainOfWorld.Value is { IsLive: true } main ? main : null;

    protected override void Live() => MainOfWorld.Set(World, this);

    protected override void Dormant()
    {
        if (ReferenceEquals(MainOfWorld.In(World), this))
        {
            MainOfWorld.Set(World, null);
        }
    }

    public float HalfHeight => OrthographicSize;

    public float HalfWidth => OrthographicSize * World.Screen.Aspect;

    /// <summary>Screen pixels (origin bottom left, y up) to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var size = World.Screen;
        float nx = size.Width == 0 ? 0f : screen.X / size.Width * 2f - 1f;
        float ny = size.Height == 0 ? 0f : screen.Y / size.Height * 2f - 1f;
        var center = SceneObject.Position;
        return new Vector2(center.X + nx * HalfWidth, center.Y + ny * HalfHeight);
    }

    /// <summary>World units to screen pixels (origin bottom left, y up).</summary>
    public Vector2 WorldToScreen(Vector2 worldPoint)
    {
        var size = World.Screen;
        var center = SceneObject.Position;
        float nx = HalfWidth == 0 ? 0f : (worldPoint.X - center.X) / HalfWidth;
        float ny = HalfHeight == 0 ? 0f : (worldPoint.Y - center.Y) / HalfHeight;
        return new Vector2((nx + 1f) * 0.5f * size.Width, (ny + 1f) * 0.5f * size.Height);
    }

    /// <summary>Pixels of screen per world unit at this zoom.</summary>
    public float PixelsPerUnit => World.Screen.Height / (2f * OrthographicSize);
}
