namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>
/// The combo of the dive's display as the projectiles feed it: every fish hit counts, a shock
/// breaks it. The display implements this next to the dive's own view of it.
/// </summary>
public interface IComboCounter
{
    /// <summary>A projectile hit a fish.</summary>
    void Combo();

    /// <summary>A projectile touched a ray or a jellyfish.</summary>
    void ResetCombo();
}
