/*
 * Puts a DailyReward on the root of a hidden placeholder card, whose two closing buttons call back
 * into it.
 */
using Pawfathom.Game.Home;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Home;

/// <summary>Builds the daily gift calendar (hidden) under <paramref name="parent"/>.</summary>
public static class DailyRewardBuilder
{
    public static DailyReward Build(SceneObject parent)
    {
        DailyReward? panel = null;
        // The lambda reads panel when pressed, not now while it is null.
        var root = ComingSoonCard.Build(parent, "DailyGift", "home.daily", "ui/icon_gift", () => panel?.ButtonClose());
        panel = root.AddComponent<DailyReward>();
        return panel;
    }
}
