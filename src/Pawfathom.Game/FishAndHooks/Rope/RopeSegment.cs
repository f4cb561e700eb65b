using System.Numerics;

namespace Pawfathom.Game.FishAndHooks.Rope;

/// <summary>One point of a rope: where it is and where it was a step ago (the difference is its velocity).</summary>
public struct RopeSegment
{
    public Vector2 posNow;
    public Vector2 posOld;

    public RopeSegment(Vector2 pos)
    {
        posNow = pos;
        posOld = pos;
    }
}
