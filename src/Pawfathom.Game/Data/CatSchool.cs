namespace Pawfathom.Game.Data;

/// <summary>The school a cat belongs to; picks the school picture of the roster.</summary>
public enum CatSchool
{
    Strength = 0,
    Agility = 1,
    Intelligent = 2,
}
