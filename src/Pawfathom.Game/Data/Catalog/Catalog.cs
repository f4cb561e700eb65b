using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Data;

/// <summary>The whole authored catalog as loaded from assets/catalog/.</summary>
public sealed class Catalog
{
    public InputHomeIsland HomeIsland { get; set; } = new();

    public InputBoat Boat { get; set; } = new();

    public InputOxygen Oxygen { get; set; } = new();

    public InputCat Cat { get; set; } = new();

    public InputWeapon Weapon { get; set; } = new();

    public InputFish Fish { get; set; } = new();

    public InputIsland Island { get; set; } = new();

    public InputMove Move { get; set; } = new();

    /// <summary>How each species swims and meets the hooks.</summary>
    public InputSpecies Species { get; set; } = new();

    public InputPool Pool { get; set; } = new();

    public ControlLists Control { get; set; } = new();

    /// <summary>The daily gift calendar.</summary>
    public InputDaily Daily { get; set; } = new();

    /// <summary>The reminder plan of the local notifications.</summary>
    public NotificationData Notifications { get; set; } = new();
}
