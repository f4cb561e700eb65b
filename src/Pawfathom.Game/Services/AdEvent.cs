namespace Pawfathom.Game.Services;

/// <summary>What an ad provider reports about one of its formats.</summary>
public enum AdEvent
{
    /// <summary>One is loaded and may be shown.</summary>
    Ready = 0,
    LoadFailed = 1,
    Opened = 2,

    /// <summary>The player has earned the reward (rewarded format only).</summary>
    Rewarded = 3,
    Closed = 4,
    ShowFailed = 5,
    Clicked = 6,
}
