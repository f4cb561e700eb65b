namespace Pawfathom.Game.Services;

/// <summary>The kinds of sponsor content the game can ask for.</summary>
public enum AdFormat
{
    Rewarded = 0,
    Interstitial = 1,
    AppOpen = 2,
}
