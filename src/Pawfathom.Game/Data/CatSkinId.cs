namespace Pawfathom.Game.Data;

/// <summary>The playable cats, in roster order.</summary>
public enum CatSkinId
{
    Default = 0,
    Axe = 1,
    Sven = 2,
    Knight = 3,
    StrokeTitan = 4,
    Sparrow = 5,
    Tiny = 6,
    Razor = 7,
    Raily = 8,
    Chens = 9,
    Gyroki = 10,
}
