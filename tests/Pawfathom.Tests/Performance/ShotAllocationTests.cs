using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;
using Pawfathom.Tests.Flow;
using Pawfathom.Tests.Shooter.Dive;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// Firing makes no garbage: the shot, the cat's swing and its return to idle, the hooks flying out
/// and back, a charged shell's burst with its camera shake, and each hit's flash all reuse what
/// the first shots made. Garbage made per shot turns into collector pauses in a long dive.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class ShotAllocationTests
{
    private const int WarmupShots = 3;
    private const int MeasuredShots = 6;

    [Theory]
    [InlineData(CatSkinId.Default, GunSkinId.Default)]
    [InlineData(CatSkinId.Default, GunSkinId.QuadHook)]
    [InlineData(CatSkinId.Default, GunSkinId.Gatling)]
    [InlineData(CatSkinId.Default, GunSkinId.Predator)]
    [InlineData(CatSkinId.Raily, GunSkinId.Default)]
    [InlineData(CatSkinId.Chens, GunSkinId.Default)]
    public void Shots_in_a_real_dive_allocate_nothing(CatSkinId cat, GunSkinId gun)
    {
        var dive = new ShootingDive(cat, gun);
        // Reloading faster than the swing, every other shot cuts the last swing short.
        dive.Shooter.TimeShot = 0.3f;
        for (int i = 0; i < WarmupShots; i++)
        {
            dive.FireAndWait(i);
        }

        long allocated = 0;
        int shells = 0;
        for (int i = 0; i < MeasuredShots; i++)
        {
            var (bytes, shell) = dive.FireAndWait(WarmupShots + i);
            allocated += bytes;
            shells += shell ? 1 : 0;
        }

        Assert.Equal(ShotRules.Charges(cat) ? MeasuredShots / 3 : 0, shells);
        Assert.True(allocated == 0,
            $"{allocated} B over {MeasuredShots} shots of {cat} with the {gun} gun, {shells} of them charged");
    }

    [Fact]
    public void A_hit_and_its_flash_allocate_nothing()
    {
        var bench = new ShooterBench();
        bench.Shooter.damage = 100f;
        bench.Shooter.lengthB = 9.6f;
        float y = bench.Shooter.BulletHeadPosition.Y;
        var fish = new[]
        {
            bench.Fish(FishId.Nemo, new Vector2(-4.6f, y), 1f),
            bench.Fish(FishId.Tang, new Vector2(-3.9f, y), 1f),
            bench.Fish(FishId.Nitro, new Vector2(-3.2f, y), 1f),
        };

        long withHits = 0;
        long withoutHits = 0;
        for (int shot = 0; shot < 4; shot++)
        {
            bool hits = shot % 2 == 1;
            foreach (var f in fish)
            {
                f.isDead = false;
                f.SceneObject.SetActive(true);
                f._col!.Enabled = hits;
            }

            bench.Reload();
            long bytes = ShotBytes(bench, y);
            // The first two shots warm the hook, its flash and the fish up.
            if (shot >= 2)
            {
                if (hits)
                {
                    withHits = bytes;
                    Assert.All(fish, f => Assert.True(f.isDead));
                }
                else
                {
                    withoutHits = bytes;
                }
            }
        }

        // The bench's own stepping costs the same on both shots; the hits must add nothing to it.
        Assert.True(withHits == withoutHits,
            $"three hits cost {withHits - withoutHits} B more than a shot through empty water");
    }

    /// <summary>Bytes of one shot along the water, from the press until the hook is home and the swing over.</summary>
    private static long ShotBytes(ShooterBench bench, float y)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        bench.Shoot(new Vector2(4f, y));
        var hook = bench.Shooter._wp!;
        for (int i = 0; i < 600 && hook.SceneObject.ActiveSelf; i++)
        {
            bench.Host.Step();
        }

        bench.Host.StepSeconds(0.7f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(hook.SceneObject.ActiveSelf, "the hook never came home");
        return bytes;
    }

    /// <summary>
    /// A real dive at its largest wave with the chosen gun, the oxygen topped up and the draw lists
    /// collected each frame. Fish are made untouchable before every frame, so what is measured
    /// is the shot and the flight rather than catches and new fish.
    /// </summary>
    private sealed class ShootingDive
    {
        private static readonly Vector2 Target = new(1f, -1.5f);

        private readonly GameFixture _game = new(seed: 7);
        private readonly DrawList _world = new();
        private readonly DrawList _screen = new();
        private readonly Action _draw;

        public ShootingDive(CatSkinId cat, GunSkinId gun)
        {
            _draw = Draw;
            _game.BootToHome();
            Equip.Cat(cat);
            Equip.Gun(gun);
            GameControl.Instance!.CurrentIsland = 0;
            RootManager.Instance!.PlayGame(true);
            Assert.True(_game.Host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing } && ThrowHook.Instance is { allowShoot: true }, 60 * 30), "the dive never started");
            Assert.Equal(cat, Shooter.SkinCat);
            Assert.Equal(gun, Shooter.SkinGun);
            int limit = 60 * 200;
            while (Spawners.Day <= AISpawners.LastTimedWave && limit-- > 0)
            {
                Frame();
            }

            Assert.True(Spawners.Day > AISpawners.LastTimedWave, "the dive never reached its last wave");
        }

        public ThrowHook Shooter => ThrowHook.Instance!;

        private AISpawners Spawners => AISpawners.Instance!;

        /// <summary>
        /// Fires once and steps until every projectile of the shot is home or burst, the swing is
        /// over and the gun loaded; returns the bytes the frames allocated and whether the shot was
        /// a charged shell rather than the gun's hooks.
        /// </summary>
        public (long Bytes, bool Shell) FireAndWait(int shot)
        {
            var host = _game.Host;
            long bytes = 0;
            // The pointer is pressed and let go on the water a little apart from one shot to the next.
            var at = Target + new Vector2(0.3f * (shot % 4), 0.2f * (shot % 3));
            host.PointerDownAtWorld(at);
            bytes += Frame();
            bytes += Frame();
            host.PointerUpAtWorld(at);
            bytes += Frame();
            var pools = ObjectPoolManager.Instance!;
            var shots = new[]
            {
                pools.GetPool(GunTable.Of(Shooter.SkinGun).Pool), pools.GetPool(PoolId.ChildPredator),
                pools.GetPool(PoolId.Lightbullets), pools.GetPool(PoolId.Lightning),
            };
            bool shell = Flying(shots[2]) + Flying(shots[3]) > 0;
            Assert.True(Flying(shots[0]) > 0 || shell, "nothing was fired");
            int frames = 0;
            while (shots.Sum(Flying) > 0 && frames++ < 60 * 10)
            {
                bytes += Frame();
            }

            Assert.True(frames < 60 * 10, "the shot never came home");
            // Every other shot waits for the swing to end; the others fire as soon as the gun is loaded.
            float wait = shot % 2 == 0 ? 0.7f : 0f;
            for (int i = 0; i < wait * 60 || !Shooter.allowShoot; i++)
            {
                bytes += Frame();
            }

            return (bytes, shell);
        }

        private static int Flying(ObjectPool? pool)
        {
            if (pool is null)
            {
                return 0;
            }

            int flying = 0;
            foreach (var projectile in pool.PooledObjects)
            {
                if (projectile.ActiveSelf)
                {
                    flying++;
                }
            }

            return flying;
        }

        /// <summary>One frame; only the game's own work is counted, not this fixture's.</summary>
        private long Frame()
        {
            var spawners = Spawners;
            if (spawners._curTimeOxi < 0.3f * spawners._oxi)
            {
                spawners.SetOxygen(spawners._oxi);
            }

            foreach (var fish in spawners.Fishes)
            {
                if (fish.GetComponent<MoveBase>()?._col is { Enabled: true } col)
                {
                    col.Enabled = false;
                }
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            _game.World.Step(_game.Host.FrameDelta, _draw);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        private void Draw()
        {
            _world.Clear();
            _screen.Clear();
            _game.World.Rendering.CollectWorld(_world);
            _game.World.Ui.CollectScreen(_screen);
        }
    }
}
