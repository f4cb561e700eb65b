using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>Hangs the rope between two points, sagging under its weight and swaying a little in the swell.</summary>
public sealed class TestRopeSway : Behaviour
{
    public const int Points = 24;

    private LineRenderer? _line;

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>How far the middle hangs below the straight line, in world units.</summary>
    public float Sag { get; set; } = 1f;

    protected override void Awake()
    {
        _line = SceneObject.GetComponent<LineRenderer>();
        _line?.SetPositionCount(Points);
        Shape(0f);
    }

    protected override void Update() => Shape(World.Time.Time);

    private void Shape(float time)
    {
        if (_line is null)
        {
            return;
        }

        float sway = MathF.Sin(time * 1.3f) * 0.15f;
        for (int i = 0; i < Points; i++)
        {
            float t = i / (float)(Points - 1);
            var point = Vector2.Lerp(From, To, t);
            // A parabola is close enough to a hanging rope at this slack.
            float hang = 4f * t * (1f - t);
            point.Y -= hang * (Sag + sway);
            point.X += hang * sway * 0.6f;
            _line.SetPosition(i, point);
        }
    }
}
