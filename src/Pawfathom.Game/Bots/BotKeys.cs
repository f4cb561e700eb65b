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
        if (BotPlayer.ButtonAt(world, point) is not { } button || !WalkTo(host, button))
        {
            return;
        }

        // Pressed within this frame, as a click is, so a walk the caller starts next cannot swallow it.
        world.Input.QueueKey(Key.Enter, true);
        world.Input.QueueKey(Key.Enter, false);
        host.Step();
    }

    /// <summary>Steps the carousel <paramref name="carousel"/> one card on with the right arrow, as the wheel turned down would.</summary>
    public static void StepOn(HeadlessHost host, SceneObject carousel)
    {
        if (carousel.GetComponent<ScrollRect>() is not { } scroll || !WalkTo(host, scroll))
        {
            return;
        }

        host.World.Input.QueueKey(Key.Right, true);
        host.World.Input.QueueKey(Key.Right, false);
        host.Step();
    }

    /// <summary>Walks the focus to <paramref name="target"/> with Tab or Shift+Tab; false when the focus cannot reach it.</summary>
    private static bool WalkTo(HeadlessHost host, UiComponent target)
    {
        var world = host.World;
        if (world.Scenes.FindComponent<MenuFocus>() is not { } focus)
        {
            return false;
        }

        for (int walked = 0; focus.Focused != target; walked++)
        {
            var order = focus.Order();
            int to = IndexOf(order, target);
            if (to < 0 || walked > order.Count + 1)
            {
                return false;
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

        return true;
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
