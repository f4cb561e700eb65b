using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Bots;

/// <summary>
/// Presses interface buttons the way a player does: a press and a release over the button's
/// middle, or for a player by keys the focus walked to it and Enter.
/// </summary>
public static class BotClicks
{
    public static bool Click(HeadlessHost host, SceneObject? target)
    {
        var rect = target?.GetComponent<RectTransform>();
        if (rect is null || !target!.ActiveInHierarchy)
        {
            return false;
        }

        if (BotKeys.Uses(host))
        {
            BotKeys.Press(host, rect.ScreenRect.Center);
        }
        else
        {
            host.Click(rect.ScreenRect.Center);
        }

        return true;
    }

    /// <summary>The first object named <paramref name="name"/> below <paramref name="parent"/>, depth first, as the panels' builders name their buttons.</summary>
    public static SceneObject? Descendant(SceneObject? parent, string name)
    {
        if (parent is null)
        {
            return null;
        }

        foreach (var child in parent.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (Descendant(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
