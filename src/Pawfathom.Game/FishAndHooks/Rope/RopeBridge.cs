using System.Runtime.InteropServices;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Rope;

/// <summary>
/// A free-standing sagging rope between two points of a scene (a mooring line, a hanging cable).
/// It steps in the physics step and is drawn each frame.
/// </summary>
public sealed class RopeBridge : Behaviour
{
    public SceneObject? StartPoint { get; set; }

    public SceneObject? EndPoint { get; set; }

    public LineRenderer? lineRenderer { get; set; }

    public List<RopeSegment> ropeSegments { get; } = new();

    public float ropeSegLen { get; set; } = 0.25f;

    public int segmentLength { get; set; } = 35;

    public float lineWidth { get; set; } = 0.1f;

    protected override void Start()
    {
        if (StartPoint is not null)
        {
            RopeStep.Layout(ropeSegments, StartPoint.Position, segmentLength, ropeSegLen);
        }
    }

    protected override void Update() => DrawRope();

    protected override void FixedUpdate() => Simulate();

    private void Simulate()
    {
        // The rope is only ever drawn, so a world no one looks at skips the solve.
        if (StartPoint is null || EndPoint is null || World.NeverDrawn)
        {
            return;
        }

        RopeStep.Solve(CollectionsMarshal.AsSpan(ropeSegments), Time.FixedDeltaTime, StartPoint.Position, EndPoint.Position, ropeSegLen);
    }

    private void DrawRope()
    {
        var line = lineRenderer;
        if (line is null)
        {
            return;
        }

        line.StartWidth = lineWidth;
        line.EndWidth = lineWidth;
        line.SetPositionCount(ropeSegments.Count);
        for (int i = 0; i < ropeSegments.Count; i++)
        {
            line.SetPosition(i, ropeSegments[i].posNow);
        }
    }
}
