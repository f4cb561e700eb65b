namespace Pawfathom.Game.Dive.Boosters;

/// <summary>What a press of a booster button does.</summary>
public enum BoosterPress
{
    /// <summary>Not playing, or this button is cooling down.</summary>
    Ignored = 0,

    /// <summary>None left: the shop opens.</summary>
    OpenShop = 1,

    /// <summary>A booster was selected: the selection is cleared.</summary>
    Cleared = 2,

    /// <summary>This booster is now selected for the next shot.</summary>
    Selected = 3,
}
