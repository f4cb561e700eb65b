using System.Numerics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>The straight line of a Predator harpoon, its texture repeated three times per unit.</summary>
public static class PredatorLine
{
    /// <summary>Repeats of the line texture per world unit.</summary>
    public const float RepeatsPerUnit = 3f;

    public static void Draw(LineRenderer? line, Vector2 from, Vector2 to)
    {
        if (line is null)
        {
            return;
        }

        line.SetPositionCount(2);
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        line.TileLength = 1f / RepeatsPerUnit;
    }
}
