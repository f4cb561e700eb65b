using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Bots;

/// <summary>Presses interface buttons the way a player does: a press and a release over the button's middle.</summary>
public static class BotClicks
{
    public static bool Click(HeadlessHost host, SceneObject? target)
    {
        var rect = target?.GetComponent<RectTransform>();
        if (rect is null || !target!.ActiveInHierarchy)
        {
            return false;
        }

        host.Click(rect.ScreenRect.Center);
        return true;
    }
}
