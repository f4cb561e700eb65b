namespace Pawfathom.Game.Home.Rack;

/// <summary>What came of pressing a gun's upgrade button.</summary>
public enum RackUpgrade
{
    Upgraded = 0,
    NotEnoughCoin = 1,

    /// <summary>The gun is at its last level.</summary>
    AtTop = 2,
}
