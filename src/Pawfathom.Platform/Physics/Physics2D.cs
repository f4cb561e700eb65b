/*
 * Static shorthand that forwards each call to the physics of the current world and keeps no state
 * of its own. It therefore needs a current world to exist when it is called.
 */
using System.Numerics;

namespace Pawfathom.Platform.Physics;

/// <summary>The running world's physics queries, as game code reaches them.</summary>
public static class Physics2D
{
    /// <summary>
    /// Looked up on each call, so a query follows a change of world instead of holding on to an old
    /// one.
    /// </summary>
    private static PhysicsWorld Current => Scenes.World.Current.Physics;

    public static Collider2D? OverlapPoint(Vector2 point, LayerMask mask) => Current.OverlapPoint(point, mask);

    /// <summary>
    /// Clears the list before filling it and returns its new count.
    /// </summary>
    public static int OverlapCircle(Vector2 center, float radius, LayerMask mask, List<Collider2D> results) =>
        Current.OverlapCircle(center, radius, mask, results);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask) =>
        Current.Raycast(origin, direction, distance, mask);

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask) =>
        Current.CircleCast(origin, radius, direction, distance, mask);

    public static int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, List<RaycastHit2D> results) =>
        Current.CircleCastAll(origin, radius, direction, distance, mask, results);

    public static void SetLayerCollision(int a, int b, bool collide) => Current.SetLayerCollision(a, b, collide);
}
