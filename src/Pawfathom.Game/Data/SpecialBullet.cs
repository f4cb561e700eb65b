namespace Pawfathom.Game.Data;

/// <summary>The kinds of special ammunition.</summary>
public enum SpecialBullet
{
    Snow = 0,
    Light = 1,
    Lightning = 2,
}
