namespace Pawfathom.Game.Data;

/// <summary>The twenty fish species. The numbers are stored in progress and index the fish list.</summary>
public enum FishId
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
}
