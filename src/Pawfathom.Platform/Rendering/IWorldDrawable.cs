namespace Pawfathom.Platform.Rendering;

/// <summary>
/// Something drawn in the world (sprites, ropes, rigs, particles). Registered with the world's
/// <see cref="RenderRegistry"/> while live; drawn in order of layer, then order, then registration.
/// </summary>
public interface IWorldDrawable
{
    int SortingLayer { get; }

    int SortingOrder { get; }

    /// <summary>Adds this frame's commands in world units.</summary>
    void CollectDrawCommands(DrawList list);
}
