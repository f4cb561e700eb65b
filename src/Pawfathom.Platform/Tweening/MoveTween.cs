using System.Numerics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>
/// Moves an object's position (world or local) towards a point. A one-axis move writes only its
/// axis each update, so an x move and a y move with different eases can run on one object.
/// </summary>
internal sealed class MoveTween : ObjectTween
{
    private readonly Vector2 _to;
    private readonly MoveAxes _axes;
    private readonly bool _local;
    private Vector2 _from;

    public MoveTween(SceneObject target, Vector2 to, float duration, MoveAxes axes, bool local)
        : base(target, duration)
    {
        _to = to;
        _axes = axes;
        _local = local;
    }

    private Vector2 Current
    {
        get => _local ? Target.LocalPosition : Target.Position;
        set
        {
            if (_local)
            {
                Target.LocalPosition = value;
            }
            else
            {
                Target.Position = value;
            }
        }
    }

    protected override void CaptureStart() => _from = Current;

    protected override void Apply(float progress)
    {
        var value = Current;
        if (_axes != MoveAxes.Y)
        {
            value.X = _from.X + (_to.X - _from.X) * progress;
        }

        if (_axes != MoveAxes.X)
        {
            value.Y = _from.Y + (_to.Y - _from.Y) * progress;
        }

        Current = value;
    }
}
