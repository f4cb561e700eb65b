using System.Runtime.CompilerServices;
using Pawfathom.Game.Toolkit.Focus;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The keyboard way through the menus, for a scripted player that uses no pointer: a button is
/// pressed by walking the focus to it with Tab (or Shift+Tab, whichever is shorter) and pressing
/// Enter. Kept per headless host (in a weak table, like the sponsor cards' players), so one host
/// playing by keys leaves the others alone.
/// </summary>
public static class BotKeys
{
    private static readonly ConditionalWeakTable<HeadlessHost, object> KeyHosts = new();

    /// <summary>From now on this host's scripted player presses buttons by keys.</summary>
    public static void Use(HeadlessHost host) => KeyHosts.AddOrUpdate(host, new object());

    public static bool Uses(HeadlessHost host) => KeyHosts.TryGetValue(host, out _);

    /// <summary>
    /// Presses what a click at <paramref name="point"/> would press, by keys; nothing when the
    /// point is on no button or the focus cannot reach it (as a click there would miss).
    /// </summary>
    public static void Press(HeadlessHost host, System.Numerics.Vector2 point)
    {
        var world = host.World;
        if (BotPlayer.ButtonAt(world, point) is not { } button || world.Scenes.FindComponent<MenuFocus>() is not { } focus)
        {
            return;
        }

        for (int walked = 0; focus.Focused != button; walked++)
        {
            var order = focus.Order();
            int to = IndexOf(order, button);
            if (to < 0 || walked > order.Count + 1)
            {
                return;
            }

            int from = focus.Focused is { } focused ? IndexOf(order, focused) : -1;
            bool back = from >= 0 && (from - to + order.Count) % order.Count < (to - from + order.Count) % order.Count;
            if (back)
            {
                world.Input.QueueKey(Key.LeftShift, true);
            }

            world.Input.QueueKey(Key.Tab, true);
            world.Input.QueueKey(Key.Tab, false);
            host.Step();
            if (back)
            {
                world.Input.QueueKey(Key.LeftShift, false);
            }
        }

        world.Input.QueueKey(Key.Enter, true);
        world.Input.QueueKey(Key.Enter, false);
    }

    private static int IndexOf(IReadOnlyList<UiComponent> order, UiComponent target)
    {
        for (int i = 0; i < order.Count; i++)
        {
            if (order[i] == target)
            {
                return i;
            }
        }

        return -1;
    }
}
