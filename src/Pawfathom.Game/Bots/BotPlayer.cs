using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Boosters;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The scripted player of one dive: it picks a living fish that is worth a hook (never a ray or a
/// jellyfish, which cost oxygen), holds the pointer on it for a moment to aim, lets go to fire,
/// waits for the gun to be loaded again, and now and then tries a booster.
/// </summary>
public sealed class BotPlayer
{
    public const int AimFrames = 6;
    public const int ReloadFrames = 36;
    public const float BoosterChance = 0.04f;

    private readonly HeadlessHost _host;
    private readonly RandomSource _random;
    private int _cooldown;
    private int _aiming = -1;

    public BotPlayer(HeadlessHost host, ulong seed)
    {
        _host = host;
        _random = new RandomSource(seed);
    }

    public int Shots { get; private set; }

    public int BoostersTried { get; private set; }

    /// <summary>Plays one frame of the dive (the caller steps the world).</summary>
    public void Frame(AISpawners spawners)
    {
        if (spawners.State != GameState.Playing)
        {
            ReleaseIfAiming();
            return;
        }

        if (_cooldown > 0)
        {
            _cooldown--;
            return;
        }

        var target = PickTarget(spawners);
        if (target is null)
        {
            ReleaseIfAiming();
            return;
        }

        var screen = _host.WorldToScreen(target.SceneObject.Position);
        if (_aiming < 0)
        {
            if (_random.Value < BoosterChance && TryBooster())
            {
                _cooldown = ReloadFrames;
                return;
            }

            _host.PointerDown(screen);
            _aiming = AimFrames;
            return;
        }

        _host.PointerMove(screen);
        if (--_aiming <= 0)
        {
            _host.PointerUp(screen);
            _aiming = -1;
            _cooldown = ReloadFrames;
            Shots++;
        }
    }

    /// <summary>A living fish worth a hook, the nearest to the boat first.</summary>
    public static MoveBase? PickTarget(AISpawners spawners)
    {
        MoveBase? best = null;
        float bestDistance = float.MaxValue;
        foreach (var fish in spawners.Fishes)
        {
            if (!fish.ActiveInHierarchy || fish.GetComponent<MoveBase>() is not { isDead: false } move || !Worth(move.id))
            {
                continue;
            }

            float distance = Vector2.DistanceSquared(fish.Position, new Vector2(-7.2f, -1.6f));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = move;
            }
        }

        return best;
    }

    public static bool Worth(FishId id) =>
        id is not (FishId.SmallRay or FishId.MiddleRay or FishId.LargeRay or FishId.Jellyfish);

    private void ReleaseIfAiming()
    {
        if (_aiming >= 0)
        {
            _host.PointerUp(_host.World.Input.PointerPosition);
            _aiming = -1;
        }
    }

    private bool TryBooster()
    {
        var panel = BoosterPanel.Instance;
        if (panel is null || panel.listBtn.Count == 0)
        {
            return false;
        }

        var button = panel.listBtn[_random.Range(0, panel.listBtn.Count)];
        if (!BotClicks.Click(_host, button))
        {
            return false;
        }

        BoostersTried++;
        return true;
    }
}
