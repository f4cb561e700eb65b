namespace Pawfathom.Game.Data;

/// <summary>A playable cat.</summary>
public sealed class CatInfo
{
    public CatSkinId Id { get; set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Ownership while the roster is open; filled from progress, never authored.</summary>
    public State State { get; set; }

    public Price Price { get; set; } = new();

    public CatSkill Skill { get; set; } = new();

    public CatSchool School { get; set; }

    /// <summary>Portrait picture name.</summary>
    public string Avatar { get; set; } = string.Empty;

    /// <summary>Factor on the gun's oxygen figure per shot, by level.</summary>
    public CatProperty Oxygen { get; set; } = new();

    /// <summary>Factor on the gun's fire interval, by level.</summary>
    public CatProperty Speed { get; set; } = new();
}
