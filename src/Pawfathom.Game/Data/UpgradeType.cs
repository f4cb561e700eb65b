namespace Pawfathom.Game.Data;

/// <summary>The three permanent upgrades bought at home.</summary>
public enum UpgradeType
{
    Island = 0,
    Boat = 1,
    OxyTank = 2,
}
