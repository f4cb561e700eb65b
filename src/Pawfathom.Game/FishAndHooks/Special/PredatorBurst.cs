using System.Numerics;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>The fan of small harpoons a Predator harpoon releases at its target.</summary>
public static class PredatorBurst
{
    public const int Count = 10;

    /// <summary>Degrees between two neighbouring children.</summary>
    public const float Step = 36f;

    /// <summary>The first child flies straight up; each next one is turned a step counterclockwise.</summary>
    public static readonly Vector2 FirstDirection = new(0f, 1f);

    /// <summary>The direction after <paramref name="u"/>.</summary>
    public static Vector2 Next(Vector2 u) => MyMathf.RotateVector2(u, Step);
}
