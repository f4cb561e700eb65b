using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// Base of the engine's plain world renderers (sprites, lines): a tint, a place in the draw order,
/// and a registration with the world's render registry only while live, so hidden objects cost
/// nothing.
/// </summary>
public abstract class WorldRenderer : EngineComponent, IWorldDrawable, IFadable
{
    private bool _registered;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Adds this frame's commands in world units.</summary>
    public abstract void CollectDrawCommands(DrawList list);

    protected override void Live()
    {
        World.Rendering.Register(this);
        _registered = true;
    }

    protected override void Dormant()
    {
        if (_registered)
        {
            World.Rendering.Unregister(this);
            _registered = false;
        }
    }
}
