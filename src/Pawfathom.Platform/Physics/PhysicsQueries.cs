/*
 * Answers each query with one pass over the live set: the layer mask is tested first, then the
 * collider's shape is built and tested exactly. Rays and circle sweeps share TryCast, a ray being
 * a sweep of radius 0. Cast keeps the nearest hit while CastAll collects and sorts them. The
 * collider set is shared with the owning world, which adds and removes the members.
 */
using System.Numerics;
using Pawfathom.Platform.Collections;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// Point, circle, ray and circle-sweep queries over the live colliders, filtered by a layer
/// mask. They fill the caller's lists and allocate nothing themselves.
/// </summary>
internal sealed class PhysicsQueries
{
    // A comparison, not a comparer: sorting a list through an IComparer wraps it in a new delegate every call.
    private static readonly Comparison<RaycastHit2D> NearestFirst = CompareHits;
    private readonly LiveSet<Collider2D> _colliders;

    public PhysicsQueries(LiveSet<Collider2D> colliders) => _colliders = colliders;

    /// <summary>
    /// Returns the first match in the set's own order, which says nothing about depth or distance
    /// when colliders overlap.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask mask)
    {
        foreach (var collider in _colliders)
        {
            if (mask.Contains(collider.Layer) && collider.BuildShape().Contains(point))
            {
                return collider;
            }
        }

        return null;
    }

    public int OverlapPointAll(Vector2 point, LayerMask mask, List<Collider2D> results)
    {
        results.Clear();
        foreach (var collider in _colliders)
        {
            if (mask.Contains(collider.Layer) && collider.BuildShape().Contains(point))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    public int OverlapCircle(Vector2 center, float radius, LayerMask mask, List<Collider2D> results)
    {
        results.Clear();
        radius = Sanitise(radius);
        foreach (var collider in _colliders)
        {
            if (mask.Contains(collider.Layer) && collider.BuildShape().OverlapsCircle(center, radius))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    public RaycastHit2D Cast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask)
    {
        var best = default(RaycastHit2D);
        foreach (var collider in _colliders)
        {
            // The default value has Distance 0, so best.Hit must be checked before distances are
            // compared. The strict comparison keeps the earlier collider on a tie.
            if (mask.Contains(collider.Layer) && TryCast(collider, origin, radius, direction, distance, out var hit)
                && (!best.Hit || hit.Distance < best.Distance))
            {
                best = hit;
            }
        }

        return best;
    }

    public int CastAll(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, List<RaycastHit2D> results)
    {
        results.Clear();
        foreach (var collider in _colliders)
        {
            if (mask.Contains(collider.Layer) && TryCast(collider, origin, radius, direction, distance, out var hit))
            {
                results.Add(hit);
            }
        }

        if (results.Count > 1)
        {
            results.Sort(NearestFirst);
        }

        return results.Count;
    }

    /// <summary>
    /// Builds the hit in world terms: the sweep gives the distance travelled, that gives the
    /// circle's centre, and the shape's closest point to that centre is the contact.
    /// </summary>
    private static bool TryCast(Collider2D collider, Vector2 origin, float radius, Vector2 direction, float distance, out RaycastHit2D hit)
    {
        var shape = collider.BuildShape();
        radius = Sanitise(radius);
        distance = Sanitise(distance);
        float length = direction.Length();
        // A NaN length fails the less-than test, so the finiteness test is what catches it before
        // the division below.
        if (length < 1e-6f || !float.IsFinite(length))
        {
            // Nowhere to go: whatever the circle (or point) already touches.
            bool touches = radius > 0f ? shape.OverlapsCircle(origin, radius) : shape.Contains(origin);
            hit = touches ? new RaycastHit2D(collider, shape.ClosestPoint(origin), Vector2.Zero, 0f, origin) : default;
            return touches;
        }

        // With a unit direction, distances are world units: direction (3, 0) with distance 2
        // reaches 2 units, not 6.
        var unit = direction / length;
        if (!ShapeCast.Cast(shape, origin, unit, radius, distance, out float travelled, out var normal))
        {
            hit = default;
            return false;
        }

        var centroid = origin + unit * travelled;
        var point = shape.ClosestPoint(centroid);
        hit = new RaycastHit2D(collider, point, normal, travelled, centroid);
        return true;
    }

    /// <summary>
    /// Positive infinity passes through, which lets a cast run without a limit.
    /// </summary>
    private static float Sanitise(float value) => float.IsNaN(value) || value < 0f ? 0f : value;

    private static int CompareHits(RaycastHit2D a, RaycastHit2D b)
    {
        // List.Sort is not stable, so equal distances are ordered by contact id to keep results
        // repeatable.
        int byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 || a.Collider is null || b.Collider is null
            ? byDistance
            : a.Collider.ContactId.CompareTo(b.Collider.ContactId);
    }
}
