namespace Pawfathom.Game.FishAndHooks.Hooks;

/// <summary>What a hook does after spending its budget on a fish.</summary>
public enum HookOutcome
{
    /// <summary>The fish survived: the hook turns back empty of it.</summary>
    Survived = 0,

    /// <summary>The fish died and took the whole budget: caught, the hook turns back.</summary>
    CaughtSpent = 1,

    /// <summary>The fish died with budget to spare: caught, the hook flies on.</summary>
    CaughtOnward = 2,
}
