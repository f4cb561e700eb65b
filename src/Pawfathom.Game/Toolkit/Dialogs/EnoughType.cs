namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>The currency that is short.</summary>
public enum EnoughType
{
    Coin = 0,
    FishBone = 1,
}
