using Pawfathom.Game.Data;

namespace Pawfathom.Tests.Support;

/// <summary>
/// Puts a cat or a gun in use the way the game does: owned first, so the stored choice is not
/// read back as the default one.
/// </summary>
internal static class Equip
{
    public static void Cat(CatSkinId cat)
    {
        GameData.SetStateSkinCat(cat, State.Unlocked);
        GameData.SkinCat = cat;
    }

    public static void Gun(GunSkinId gun)
    {
        GameData.SetStateSkinGun(gun, State.Unlocked);
        GameData.SkinGun = gun;
    }
}
