using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>Delayed callbacks in game time for the dive's display: the game's one plain timer, <see cref="MyTween.After"/>.</summary>
public static class DiveTimer
{
    public static void After(float seconds, Callback complete) => MyTween.After(seconds, complete);
}
