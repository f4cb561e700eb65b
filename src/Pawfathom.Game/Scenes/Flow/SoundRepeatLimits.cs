using Pawfathom.Game.Toolkit;

namespace Pawfathom.Game.Scenes.Flow;

/// <summary>
/// How long after a sound plays the same sound is ignored: short for clicks (two quick clicks both
/// sound), longer for pickups that can arrive by the dozen in one frame.
/// </summary>
public static class SoundRepeatLimits
{
    public static float For(SoundType type) => type switch
    {
        SoundType.Click => 0f,
        SoundType.CoinCollect => 0.08f,
        SoundType.Combo => 0.1f,
        SoundType.CatWarningOxy => 1.5f,
        SoundType.FishRayThunder => 0.3f,
        SoundType.FishButterflyEat => 0.2f,
        SoundType.Upgrade => 0.15f,
        _ => 0.05f,
    };
}
