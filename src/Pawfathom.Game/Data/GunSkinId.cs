namespace Pawfathom.Game.Data;

/// <summary>The harpoon guns, in rack order.</summary>
public enum GunSkinId
{
    Default = 0,
    Sharp = 1,
    AutoMag = 2,
    TripleHook = 3,
    QuadHook = 4,
    Saw = 5,
    Gatling = 6,
    Predator = 7,
}
