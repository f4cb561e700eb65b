using Pawfathom.Game.Data;

namespace Pawfathom.Game.Dive;

/// <summary>Where a species enters the water.</summary>
public enum SpawnArea
{
    /// <summary>Anywhere in the open water.</summary>
    Open = 0,

    /// <summary>From the sides.</summary>
    Side = 1,

    /// <summary>From below: rays and jellyfish rise.</summary>
    Below = 2,

    /// <summary>The shark's own entry point.</summary>
    Fin = 3,
}

/// <summary>The entry area of each species.</summary>
public static class SpawnAreas
{
    public static SpawnArea Of(FishId id) => id switch
    {
        FishId.Buzzy or FishId.Tunadum or FishId.TattoToona or FishId.Speedy => SpawnArea.Side,
        FishId.SmallRay or FishId.MiddleRay or FishId.LargeRay or FishId.Jellyfish => SpawnArea.Below,
        FishId.Fin => SpawnArea.Fin,
        _ => SpawnArea.Open,
    };
}
