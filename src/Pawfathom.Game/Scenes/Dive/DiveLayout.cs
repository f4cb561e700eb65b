using System.Numerics;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>
/// The authored places of the dive scene, in world units with the camera at (0, 0) and half
/// height 5. The last point of each spawn list is never drawn, so each list carries one spare.
/// </summary>
public static class DiveLayout
{
    /// <summary>Open-water fish come in just past the right edge at every depth.</summary>
    public static readonly Vector2[] Spawn =
    {
        new(9.6f, 3.0f), new(9.6f, 2.1f), new(9.6f, 1.2f), new(9.6f, 0.2f), new(9.6f, -0.8f),
        new(9.6f, -1.8f), new(9.6f, -2.8f), new(9.6f, -3.8f), new(9.6f, 0.7f),
    };

    /// <summary>The big side swimmers enter farther out, being longer.</summary>
    public static readonly Vector2[] Side =
    {
        new(11f, 2.6f), new(11f, 1.0f), new(11f, -0.6f), new(11f, -2.2f), new(11f, -3.6f), new(11f, 0f),
    };

    /// <summary>Rays and jellyfish rise from below the seabed line.</summary>
    public static readonly Vector2[] Below =
    {
        new(-3.5f, -6.6f), new(-1.5f, -6.6f), new(0.5f, -6.6f), new(2.5f, -6.6f), new(4.5f, -6.6f),
        new(6.5f, -6.6f), new(1.5f, -6.6f),
    };

    /// <summary>The shark's entry, right and low.</summary>
    public static readonly Vector2 Fin = new(10.5f, -2.6f);

    /// <summary>Background swimmers turn up beyond either edge.</summary>
    public static readonly Vector2[] Background =
    {
        new(11.5f, 2.8f), new(-11.5f, 1.6f), new(11.5f, 0.4f), new(-11.5f, -0.9f), new(11.5f, -2.1f),
        new(-11.5f, -3.3f), new(11.5f, 1.0f),
    };

    /// <summary>Where the background swimmers are when the dive opens.</summary>
    public static readonly Vector2[] BackgroundFishStart = { new(-4f, 2.4f), new(3f, -0.5f), new(6.5f, -3f), new(-1f, -2.2f) };

    public static readonly Vector2[] BackgroundJellyStart = { new(-2.5f, -1f), new(5f, 1.5f) };

    /// <summary>The boat on the surface above the cat's fishing spot.</summary>
    public static readonly Vector2 Boat = new(-6.8f, 4.0f);

    /// <summary>Height of the sea's surface line in the picture; nothing that swims goes above it.</summary>
    public const float Waterline = 4.1f;

    /// <summary>The sea picture is 12 units tall; its surface band sits at the top of the view.</summary>
    public static readonly Vector2 BackgroundCentre = new(0f, 0f);
}
