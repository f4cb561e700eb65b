/*
 * Checks that a pooled hook sends its catch, oxygen cost and shock to the shooter and round given
 * to Arm. The test takes a hook straight from the bench's pool, arms it with a recording cat and a
 * recording round, then steps the host while it flies through a ray and comes home. At the end it
 * confirms that the bench's own dive and shooter, which share the same world, are unchanged.
 */
using System.Collections;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Platform.Scenes;
using Pawfathom.Tests.FishAndHooks;
using State = Pawfathom.Game.FishAndHooks.Hooks.State;

namespace Pawfathom.Tests.Shooter.Dive;

/// <summary>A hook reports to the cat and the round it was armed with, not to the dive it happens to swim in.</summary>
public sealed class HookArmingTests
{
    private sealed class RecordingCat : IHookShooter
    {
        public RecordingCat(SceneObject muzzle) => WeaponsCat = muzzle;

        public int Shocks { get; private set; }

        public Vector2 BulletHeadPosition => WeaponsCat!.Position;

        public SceneObject? WeaponsCat { get; }

        public CatSkinId SkinCat => CatSkinId.Default;

        public GunSkinId SkinGun => GunSkinId.Default;

        public void Sock() => Shocks++;

        public IEnumerator? ShakeCamera(float duration, float magnitude) => null;

        public void BaitGone(SceneObject bait)
        {
        }
    }

    [Fact]
    public void A_hook_lands_its_kill_and_the_shock_with_the_round_it_was_armed_with()
    {
        var bench = new ShooterBench();
        var muzzle = bench.Shooter.WeaponsCat!;
        float y = muzzle.Position.Y;
        var ray = bench.Fish(FishId.LargeRay, new Vector2(-4.5f, y), 5f);
        // Kept for an exact comparison at the end; the bench sets the drain rate to 0, so passing
        // time alone does not move this figure.
        float diveOxygen = bench.Spawners._curTimeOxi;
        var round = new RecordingRound();
        var cat = new RecordingCat(muzzle);

        var shot = bench.Pools.GetPooledObject(GunTable.Of(GunSkinId.Default).Pool)!;
        var hook = shot.GetComponent<WeaponBase>()!;
        shot.Position = muzzle.Position;
        // The cat and round go in before the test activates the hook and gives it a target and
        // flight data.
        hook.Arm(cat, round);
        shot.SetActive(true);
        hook.TransformTarget = new Vector2(4f, y);
        hook.SetData(10f, bench.Shooter.speedB, 9.6f, muzzle, null, null);
        Assert.Equal(muzzle.Position, hook.transformNets);

        Assert.True(bench.Host.StepUntil(() => hook.FlightState == State.Back, 300));
        Assert.Equal(new[] { ray }, round.Caught.Cast<object>());
        Assert.Equal(1000f, round.Spent);
        Assert.Equal(1, cat.Shocks);

        Assert.True(bench.Host.StepUntil(() => !shot.ActiveSelf, 600));
        // Caught is checked when the hook turns back, Landed and Collected once it is home and
        // inactive.
        Assert.Equal(new[] { ray }, round.Landed.Cast<object>());
        Assert.Equal(new[] { ray }, round.Collected.Cast<object>());

        // The dive the hook swam in heard nothing of it.
        Assert.Equal(diveOxygen, bench.Spawners._curTimeOxi);
        Assert.Empty(bench.Spawners.caughtFished);
        Assert.False(bench.Shooter.Shockwave);
    }
}
