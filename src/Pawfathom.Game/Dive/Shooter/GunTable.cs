/*
 * Turns a gun's enum value into an index into one fixed table, whose rows share the fan arrays.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive.Shooter;

/// <summary>The firing pattern of every gun.</summary>
public static class GunTable
{
    private static readonly float[] Single = { 0f };
    private static readonly float[] Triple = { 10f, 0f, -10f };
    /// <summary>
    /// An even fan has no 0 entry, so nothing flies straight along the aim; the middle two pass 5
    /// degrees either side.
    /// </summary>
    private static readonly float[] Quad = { 15f, 5f, -5f, -15f };

    /// <summary>
    /// Row order must follow the numeric values of GunSkinId.
    /// </summary>
    private static readonly GunShot[] Shots =
    {
        new(SoundType.NormalShoot, PoolId.Perry, Single, false),
        new(SoundType.NormalShoot, PoolId.Sharp, Single, false),
        new(SoundType.NormalShoot, PoolId.AutoMag, Single, false),
        new(SoundType.TrippleHook, PoolId.TrippleHook, Triple, false),
        new(SoundType.TrippleHook, PoolId.QuadHook, Quad, false),
        new(SoundType.Sawgun, PoolId.SawGun, Single, false),
        new(SoundType.CatlingGun, PoolId.GatlingGun, Single, false),
        new(SoundType.Pretador, PoolId.Predator, Single, true),
    };

    /// <summary>The pattern of <paramref name="gun"/>; an unknown gun fires like the default one.</summary>
    public static GunShot Of(GunSkinId gun)
    {
        int index = (int)gun;
        // The cast turns a negative index into a huge one, so one comparison catches both ends: -1
        // and 8 both get row 0.
        return (uint)index < (uint)Shots.Length ? Shots[index] : Shots[0];
    }
}
