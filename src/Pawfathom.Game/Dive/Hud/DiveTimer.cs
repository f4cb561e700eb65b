using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>Delayed callbacks in game time for the dive's display, through the game's timers when they run.</summary>
public static class DiveTimer
{
    public static void After(float seconds, Callback complete)
    {
        if (MyTween.Instance is { } timers)
        {
            timers.MyTween_Float(seconds, complete);
        }
        else
        {
            Tweens.Delay(seconds, () => complete());
        }
    }
}
