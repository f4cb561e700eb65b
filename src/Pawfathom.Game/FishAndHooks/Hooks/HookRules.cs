using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>The numbers of a hook's flight, hits and pull-back.</summary>
public static class HookRules
{
    /// <summary>A projectile this close to its target has arrived.</summary>
    public const float ArriveDistance = 0.5f;

    /// <summary>How far a hook flies on past a kill that left budget.</summary>
    public const float OnwardDistance = 1.5f;

    /// <summary>Touches of rays and jellyfish shock the cat only while more oxygen than this is left.</summary>
    public const float ShockOxygenFloor = 100f;

    /// <summary>The shake of a shock.</summary>
    public const float ShockShakeDuration = 0.1f;
    public const float ShockShakeMagnitude = 0.15f;

    /// <summary>The outcome for the budget left after a fish (negative: the fish survived).</summary>
    public static HookOutcome Outcome(float attackLeft) =>
        attackLeft < 0f ? HookOutcome.Survived : attackLeft == 0f ? HookOutcome.CaughtSpent : HookOutcome.CaughtOnward;

    /// <summary>Covers the fraction rate × step (at most all) of the way from <paramref name="from"/> to <paramref name="target"/>.</summary>
    public static Vector2 LerpToward(Vector2 from, Vector2 target, float rate, float step)
    {
        float f = Mathf.Clamp01(rate * step);
        return from + (target - from) * f;
    }

    /// <summary>The next pull-back speed: it grows by 30 per second while it is 8 or less.</summary>
    public static float PullBackSpeed(float speedback, float dt) => speedback <= 8f ? speedback + 30f * dt : speedback;

    /// <summary>The new target after a kill that left budget: a little further along the flight.</summary>
    public static Vector2 OnwardTarget(Vector2 position, Vector2 target) =>
        position + Mathf.Normalized(target - position) * OnwardDistance;
}
