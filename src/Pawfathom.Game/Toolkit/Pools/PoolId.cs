namespace Pawfathom.Game.Toolkit;

/// <summary>Every pool of the dive. The first twenty share the numbers and names of the fish species.</summary>
public enum PoolId
{
    Nemo = 0,
    Tang = 1,
    Nitro = 2,
    Butterfly = 3,
    AppleFish = 4,
    LovelyFish = 5,
    Buzzy = 6,
    Tunadum = 7,
    Moonfish = 8,
    SmallRay = 9,
    MiddleRay = 10,
    LargeRay = 11,
    Sunfish = 12,
    Jellyfish = 13,
    Shelly = 14,
    Zippy = 15,
    TattoToona = 16,
    Bob = 17,
    Fin = 18,
    Speedy = 19,

    /// <summary>Hook of the default gun.</summary>
    Perry = 20,
    Sharp = 21,
    AutoMag = 22,
    TrippleHook = 23,
    QuadHook = 24,
    SawGun = 25,
    GatlingGun = 26,
    Predator = 27,
    Snow = 28,
    Bait = 29,
    LargeFishnet = 30,

    /// <summary>Razor's charged shot.</summary>
    Lightning = 31,

    /// <summary>Raily's charged shot.</summary>
    Lightbullets = 32,

    /// <summary>The small projectiles a Predator harpoon releases.</summary>
    ChildPredator = 33,

    /// <summary>Hit effect at a hook.</summary>
    FxFishs = 34,
    Bg1 = 35,
    Bg2 = 36,
    Bg3 = 37,

    /// <summary>Twinkle at the combo text.</summary>
    FxTwinkle = 38,
}
