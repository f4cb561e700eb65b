using System.Numerics;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// A polyline with a width that narrows from start to end, optionally textured with a sprite
/// repeated every <see cref="TileLength"/> units (ropes, aim guides). The points live in a buffer
/// that only grows, so moving them every frame allocates nothing.
/// </summary>
public sealed class LineRenderer : WorldRenderer
{
    private Vector2[] _positions = new Vector2[8];
    private Vector2[] _worldPositions = Array.Empty<Vector2>();
    private int _count;

    public int PositionCount => _count;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both ends' width; reads the start's.</summary>
    public float Width
    {
        get => StartWidth;
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    /// <summary>The texture drawn along the line; none draws it in plain colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>World units per repeat of the texture along the line; zero stretches it once.</summary>
    public float TileLength { get; set; }

    /// <summary>Points are world positions; when false they are local to the object and follow it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public void SetPositionCount(int count)
    {
        if (count < 0)
        {
            count = 0;
        }

        if (count > _positions.Length)
        {
            Array.Resize(ref _positions, Math.Max(count, _positions.Length * 2));
        }

        for (int i = _count; i < count; i++)
        {
            _positions[i] = Vector2.Zero;
        }

        _count = count;
    }

    public void SetPosition(int index, Vector2 position)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        }

        _positions[index] = position;
    }

    public Vector2 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        }

        return _positions[index];
    }

    /// <summary>Replaces every point at once.</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        SetPositionCount(positions.Length);
        positions.CopyTo(_positions);
    }

    public override void CollectDrawCommands(DrawList list)
    {
        if (_count < 2 || Color.A <= 0f || (StartWidth <= 0f && EndWidth <= 0f))
        {
            return;
        }

        var points = _positions;
        if (!UseWorldSpace)
        {
            if (_worldPositions.Length < _positions.Length)
            {
                _worldPositions = new Vector2[_positions.Length];
            }

            var matrix = SceneObject.WorldMatrix;
            for (int i = 0; i < _count; i++)
            {
                _worldPositions[i] = Vector2.Transform(_positions[i], matrix);
            }

            points = _worldPositions;
        }

        ref var line = ref list.Add(DrawKind.Line);
        line.Points = points;
        line.PointCount = _count;
        line.Width = StartWidth;
        // Zero in a command means "same as the start"; a line narrowing to a point keeps a hair.
        line.EndWidth = EndWidth > 0f ? EndWidth : 1e-5f;
        line.Color = Color;
        line.Sprite = Sprite;
        line.TileLength = TileLength;
    }
}
