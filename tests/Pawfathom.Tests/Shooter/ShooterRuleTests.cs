/*
 * Checks the shooter's rules as plain functions, apart from any scene or clock. AimRule turns a
 * touch into an aim or refuses it, GunTable gives each gun its pool, sound and fan, and ShotRules
 * works out damage, net size, charge, reload time and the landing net's picture. The rules keep no
 * state of their own: the net size and the charge counter belong to the caller and are passed in
 * again for each shot.
 */
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Toolkit;

namespace Pawfathom.Tests.Shooter;

public class ShooterRuleTests
{
    /// <summary>
    /// The limit that triggers the clamp is not the value it clamps to. A touch at x = -5.9 passes
    /// unchanged, though it lies left of -5.6, while -6 is moved to -5.6. Even y = -0.01 is enough
    /// to pick the lower side.
    /// </summary>
    [Theory]
    [InlineData(-5.9f, 1f, -5.9f, 1f)]
    [InlineData(3f, -4f, 3f, -4f)]
    [InlineData(-6f, 2f, -5.6f, 3.5f)]
    [InlineData(-8f, -0.01f, -5.6f, -3.5f)]
    public void Aim_is_kept_right_of_the_boat(float x, float y, float ax, float ay)
    {
        Assert.True(AimRule.TryAim(new Vector2(x, y), out var aim));
        Assert.Equal(new Vector2(ax, ay), aim);
    }

    [Fact]
    public void A_level_touch_behind_the_gun_keeps_the_previous_aim()
    {
        Assert.False(AimRule.TryAim(new Vector2(-7f, 0f), out _));
    }

    /// <summary>
    /// FanAngles are degrees from the aim, one hook for each entry, so a single 0 is one straight
    /// hook. The last column is true only for the predator, which flies to the touch instead of the
    /// rope length.
    /// </summary>
    [Theory]
    [InlineData(GunSkinId.Default, PoolId.Perry, SoundType.NormalShoot, new[] { 0f }, false)]
    [InlineData(GunSkinId.Sharp, PoolId.Sharp, SoundType.NormalShoot, new[] { 0f }, false)]
    [InlineData(GunSkinId.AutoMag, PoolId.AutoMag, SoundType.NormalShoot, new[] { 0f }, false)]
    [InlineData(GunSkinId.TripleHook, PoolId.TrippleHook, SoundType.TrippleHook, new[] { 10f, 0f, -10f }, false)]
    [InlineData(GunSkinId.QuadHook, PoolId.QuadHook, SoundType.TrippleHook, new[] { 15f, 5f, -5f, -15f }, false)]
    [InlineData(GunSkinId.Saw, PoolId.SawGun, SoundType.Sawgun, new[] { 0f }, false)]
    [InlineData(GunSkinId.Gatling, PoolId.GatlingGun, SoundType.CatlingGun, new[] { 0f }, false)]
    [InlineData(GunSkinId.Predator, PoolId.Predator, SoundType.Pretador, new[] { 0f }, true)]
    public void Every_gun_has_its_pool_sound_and_fan(GunSkinId gun, PoolId pool, SoundType sound, float[] fan, bool toTouch)
    {
        var shot = GunTable.Of(gun);
        Assert.Equal(pool, shot.Pool);
        Assert.Equal(sound, shot.Sound);
        Assert.Equal(fan, shot.FanAngles);
        Assert.Equal(toTouch, shot.FliesToTouch);
    }

    /// <summary>
    /// The third value is the share of oxygen used, from 0 to 1. The growth is 1.25 times that
    /// share: 10 × (1 + 1.25 × 0.5) = 16.25, and 22.5 with all of it used. Cats other than Knight
    /// and Tiny keep the base damage.
    /// </summary>
    [Theory]
    [InlineData(CatSkinId.Knight, 0f, 10f)]
    [InlineData(CatSkinId.Knight, 1f, 22.5f)]
    [InlineData(CatSkinId.Tiny, 0.5f, 16.25f)]
    [InlineData(CatSkinId.StrokeTitan, 1f, 10f)]
    [InlineData(CatSkinId.Default, 1f, 10f)]
    public void Knight_and_Tiny_hit_harder_as_oxygen_is_used(CatSkinId cat, float used, float expected)
    {
        Assert.Equal(expected, ShotRules.GrowDamage(cat, 10f, used), 4);
    }

    [Fact]
    public void Tinys_net_grows_past_eleven_once_then_is_pulled_back()
    {
        float net = 9f;
        var seen = new List<float>();
        for (int shot = 0; shot < 5; shot++)
        {
            net = ShotRules.GrowNet(CatSkinId.Tiny, net, 1f);
            seen.Add(net);
        }

        // With all oxygen used a shot adds 1.25, and the limit is tested before adding. So 10.25
        // grows to 11.5, which is above 11 and is set back to 11 on the next shot; 11 itself is
        // not above the limit and grows again to 12.25.
        Assert.Equal(new[] { 10.25f, 11.5f, 11f, 12.25f, 11f }, seen);
        Assert.Equal(9f, ShotRules.GrowNet(CatSkinId.Knight, 9f, 1f));
    }

    /// <summary>
    /// The counter goes 1, 2 and back to 0, giving nothing, the icon and then the special shot. Six
    /// shots cover two rounds, which shows that the reset leaves the second round like the first.
    /// </summary>
    [Theory]
    [InlineData(CatSkinId.Raily, ChargeResult.LightBullet)]
    [InlineData(CatSkinId.Razor, ChargeResult.Lightning)]
    [InlineData(CatSkinId.StrokeTitan, ChargeResult.Fire)]
    public void Every_third_shot_of_a_charging_cat_is_special(CatSkinId cat, ChargeResult third)
    {
        int counter = 0;
        var results = new List<ChargeResult>();
        for (int shot = 0; shot < 6; shot++)
        {
            results.Add(ShotRules.Charge(cat, ref counter));
        }

        Assert.Equal(new[] { ChargeResult.None, ChargeResult.ShowIcon, third, ChargeResult.None, ChargeResult.ShowIcon, third }, results);
        Assert.Equal(0, counter);
    }

    [Fact]
    public void Other_cats_never_charge()
    {
        int counter = 0;
        for (int shot = 0; shot < 4; shot++)
        {
            Assert.Equal(ChargeResult.None, ShotRules.Charge(CatSkinId.Knight, ref counter));
        }

        // The counter must stay at 0 and not merely be ignored, or shots by a cat that does not
        // charge would count toward a later charge.
        Assert.Equal(0, counter);
    }

    [Theory]
    [InlineData(CatSkinId.Sven, 0f, 1f)]
    [InlineData(CatSkinId.Sven, 0.8f, 0.5f)]
    [InlineData(CatSkinId.Default, 0.8f, 1f)]
    public void Sven_reloads_faster_as_oxygen_is_used(CatSkinId cat, float used, float expected)
    {
        Assert.Equal(expected, ShotRules.ReloadTime(cat, 1f, used), 4);
    }

    /// <summary>
    /// The cases sit on both edges of each step: 1 to 5 fish share one picture, 6 to 10 the next,
    /// and 11 starts the last one checked here.
    /// </summary>
    [Theory]
    [InlineData(0, "luoidungca_0")]
    [InlineData(1, "luoidungca_1")]
    [InlineData(5, "luoidungca_1")]
    [InlineData(6, "luoidungca_2")]
    [InlineData(10, "luoidungca_2")]
    [InlineData(11, "luoidungca_3")]
    public void The_landing_net_fills_with_the_catch(int fish, string attachment)
    {
        Assert.Equal(attachment, ShotRules.LandingNetAttachment(fish));
    }
}
