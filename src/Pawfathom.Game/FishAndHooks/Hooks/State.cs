namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>Flight state of a projectile.</summary>
public enum State
{
    /// <summary>Flying out.</summary>
    Fire = 0,

    /// <summary>Flying on after a kill.</summary>
    Accelerate = 1,

    /// <summary>Being pulled back.</summary>
    Back = 2,

    /// <summary>Idle; no projectile goes there by itself.</summary>
    Disappear = 3,
}
