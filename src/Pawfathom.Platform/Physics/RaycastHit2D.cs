using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// What a ray or a circle sweep touched: the collider, the contact point on it, the surface
/// normal there, how far the sweep went and, for circle sweeps, where the circle's centre stood.
/// An empty hit has no collider.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, Vector2 Centroid)
{
    public bool Hit => Collider is not null;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
