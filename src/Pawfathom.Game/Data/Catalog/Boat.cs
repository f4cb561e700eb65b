using System.Numerics;

namespace Pawfathom.Game.Data;

/// <summary>One level of the boat.</summary>
public sealed class Boat
{
    public string Avatar { get; set; } = string.Empty;

    public string NameBoat { get; set; } = string.Empty;

    /// <summary>Rig name, shown at home and at the end of a dive.</summary>
    public string Skeleton { get; set; } = string.Empty;

    /// <summary>Coins paid per point of the dive's best combo.</summary>
    public int Value { get; set; }

    public Vector2 Follow { get; set; }
}
