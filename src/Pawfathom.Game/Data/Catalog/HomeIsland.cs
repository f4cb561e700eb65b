using System.Numerics;

namespace Pawfathom.Game.Data;

/// <summary>One level of the player's home island.</summary>
public sealed class HomeIsland
{
    /// <summary>Picture name (art/&lt;name&gt;.svg).</summary>
    public string Avatar { get; set; } = string.Empty;

    public string NameIslands { get; set; } = string.Empty;

    /// <summary>Rig name of the island on the home screen.</summary>
    public string Skeleton { get; set; } = string.Empty;

    /// <summary>Fish-bone share in percent paid after a dive.</summary>
    public int Value { get; set; }

    /// <summary>Offset of the island's animation on the home screen.</summary>
    public Vector2 Follow { get; set; }
}
