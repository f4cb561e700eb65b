namespace Pawfathom.Game.Data;

/// <summary>A cat's skill as the roster explains it.</summary>
public sealed class CatSkill
{
    public string ExplainEng { get; set; } = string.Empty;

    public string ExplainVie { get; set; } = string.Empty;

    /// <summary>Skill icon picture name.</summary>
    public string Avatar { get; set; } = string.Empty;
}
