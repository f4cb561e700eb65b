using Pawfathom.Game.Data;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>
/// The cats' skills as they shape a normal shot: reload, damage growth, the growing net and the
/// charge counter of the cats whose every third shot is special.
/// </summary>
public static class ShotRules
{
    /// <summary>The large net's length at the start of a dive and the most Tiny grows it to.</summary>
    public const float StartNetLength = 9f;
    public const float MaxNetLength = 11f;

    /// <summary>Seconds until the gun is loaded again; Sven reloads faster the more oxygen is used.</summary>
    public static float ReloadTime(CatSkinId cat, float timeShot, float ratioCostOxygen) =>
        cat == CatSkinId.Sven ? timeShot + timeShot * -0.5f * ratioCostOxygen * 1.25f : timeShot;

    /// <summary>Knight and Tiny hit harder the more oxygen is used: up to 2.25 times on an empty reserve.</summary>
    public static float GrowDamage(CatSkinId cat, float damage, float ratioCostOxygen) =>
        cat is CatSkinId.Knight or CatSkinId.Tiny ? damage + damage * ratioCostOxygen * 1.25f : damage;

    /// <summary>Tiny's net after a normal shot: it grows while it is at most 11 and is pulled back to 11 above that.</summary>
    public static float GrowNet(CatSkinId cat, float lengthFishNet, float ratioCostOxygen)
    {
        if (cat != CatSkinId.Tiny)
        {
            return lengthFishNet;
        }

        return lengthFishNet <= MaxNetLength ? lengthFishNet + 1.25f * ratioCostOxygen : MaxNetLength;
    }

    /// <summary>True for the cats that count their shots.</summary>
    public static bool Charges(CatSkinId cat) => cat is CatSkinId.StrokeTitan or CatSkinId.Razor or CatSkinId.Raily;

    /// <summary>Counts one normal shot and says what it becomes; the counter restarts after the third.</summary>
    public static ChargeResult Charge(CatSkinId cat, ref int numberShot)
    {
        if (Charges(cat))
        {
            numberShot++;
        }

        if (numberShot == 2)
        {
            return ChargeResult.ShowIcon;
        }

        if (numberShot != 3)
        {
            return ChargeResult.None;
        }

        numberShot = 0;
        return cat switch
        {
            CatSkinId.Raily => ChargeResult.LightBullet,
            CatSkinId.Razor => ChargeResult.Lightning,
            CatSkinId.StrokeTitan => ChargeResult.Fire,
            _ => ChargeResult.None,
        };
    }

    /// <summary>The landing net with nothing in it.</summary>
    public const string EmptyNet = "luoidungca_0";

    /// <summary>The landing-net picture on the boat for the number of fish brought back; empty until the first.</summary>
    public static string LandingNetAttachment(int fishBroughtBack) => fishBroughtBack switch
    {
        <= 0 => EmptyNet,
        <= 5 => "luoidungca_1",
        <= 10 => "luoidungca_2",
        _ => "luoidungca_3",
    };
}
