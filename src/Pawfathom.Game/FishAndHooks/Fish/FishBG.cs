namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>The kinds of decorative background swimmers.</summary>
public enum FishBG
{
    Fish = 0,
    Jelly = 1,
}
