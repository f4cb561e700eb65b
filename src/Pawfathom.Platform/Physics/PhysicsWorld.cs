using System.Numerics;
using Pawfathom.Platform.Collections;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Physics;

/// <summary>
/// 2D trigger physics of a world. Each fixed step moves the kinematic bodies, finds the live
/// collider pairs that touch (sort and sweep along x, then the exact shape test) and reports the
/// touches that began or ended. Queries look at the colliders as their objects stand right now.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly LiveSet<Collider2D> _colliders = new(256);
    private readonly LiveSet<Rigidbody2D> _bodies = new(64);
    private readonly uint[] _layerCollisions = new uint[LayerMask.LayerCount];
    private readonly ContactTracker _contacts = new();
    private readonly PhysicsQueries _queries;
    private SweepEntry[] _sweep = new SweepEntry[256];
    private int _nextContactId;

    internal PhysicsWorld(World world)
    {
        _ = world;
        Array.Fill(_layerCollisions, uint.MaxValue);
        _queries = new PhysicsQueries(_colliders);
    }

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>Collider pairs touching at the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> report contacts (all pairs do at first).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (collide)
        {
            _layerCollisions[a] |= 1u << b;
            _layerCollisions[b] |= 1u << a;
        }
        else
        {
            _layerCollisions[a] &= ~(1u << b);
            _layerCollisions[b] &= ~(1u << a);
        }
    }

    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return LayersCollide(a, b);
    }

    /// <summary>The first collider of the mask that contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, LayerMask mask) => _queries.OverlapPoint(point, mask);

    public int OverlapPointAll(Vector2 point, LayerMask mask, List<Collider2D> results) => _queries.OverlapPointAll(point, mask, results);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the circle.</summary>
    public int OverlapCircle(Vector2 center, float radius, LayerMask mask, List<Collider2D> results) =>
        _queries.OverlapCircle(center, radius, mask, results);

    /// <summary>The nearest collider on the ray; a zero direction finds a collider containing the origin.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask) =>
        _queries.Cast(origin, 0f, direction, distance, mask);

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction) => Raycast(origin, direction, float.PositiveInfinity, LayerMask.All);

    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, List<RaycastHit2D> results) =>
        _queries.CastAll(origin, 0f, direction, distance, mask, results);

    /// <summary>The first collider touched by a circle moved along the direction.</summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask) =>
        _queries.Cast(origin, radius, direction, distance, mask);

    /// <summary>Every collider touched by a circle moved along the direction, nearest first (results cleared first).</summary>
    public int CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance, LayerMask mask, List<RaycastHit2D> results) =>
        _queries.CastAll(origin, radius, direction, distance, mask, results);

    internal int NextContactId() => ++_nextContactId;

    internal void Register(Collider2D collider) => _colliders.Add(collider);

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    internal void Register(Rigidbody2D body) => _bodies.Add(body);

    internal void Unregister(Rigidbody2D body) => _bodies.Remove(body);

    internal void Step(float deltaTime)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Integrate(deltaTime);
        }

        int count = _colliders.Count;
        if (_sweep.Length < count)
        {
            _sweep = new SweepEntry[Math.Max(count, _sweep.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            var collider = _colliders[i];
            _sweep[i] = new SweepEntry(collider, collider.BuildShape(), collider.Layer);
        }

        _sweep.AsSpan(0, count).Sort(SweepEntry.ByLeftEdge);
        _contacts.BeginStep();
        FindTouchingPairs(count);
        Array.Clear(_sweep, 0, count);
        _contacts.EndStep();
    }

    private void FindTouchingPairs(int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref _sweep[i];
            float right = a.Shape.Bounds.Max.X;
            for (int j = i + 1; j < count && _sweep[j].Shape.Bounds.Min.X <= right; j++)
            {
                ref readonly var b = ref _sweep[j];
                if (ReferenceEquals(a.Collider.SceneObject, b.Collider.SceneObject)
                    || (!a.Collider.IsTrigger && !b.Collider.IsTrigger)
                    || !LayersCollide(a.Layer, b.Layer)
                    || a.Shape.Bounds.Min.Y > b.Shape.Bounds.Max.Y
                    || b.Shape.Bounds.Min.Y > a.Shape.Bounds.Max.Y
                    || !ShapeOverlap.Test(a.Shape, b.Shape))
                {
                    continue;
                }

                _contacts.Found(a.Collider, b.Collider);
            }
        }
    }

    private bool LayersCollide(int a, int b) => (_layerCollisions[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= LayerMask.LayerCount)
        {
            throw new ArgumentOutOfRangeException(name, layer, "Physics layers run from 0 to 31.");
        }
    }
}
