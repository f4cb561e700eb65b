/*
 * Drives a headless host with queued keys and reads back actions, pointer and the way back. Input
 * is queued first and takes effect in the next step. States that last a single step, such as an
 * action going down, are read inside the callback passed to World.Step.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Platform;

/// <summary>Keys read as their bound actions, the aim keys steering the pointer, pointer emulation, and the way back.</summary>
public sealed class ActionInputTests
{
    [Fact]
    public void Two_keys_for_one_action_count_as_one_hold_and_its_release_comes_with_the_last_key()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        input.Bindings.Bind(InputAction.Fire, 1, Key.J);
        var seen = new List<string>();
        // Queues one key change, runs one step and notes what Fire looks like during it, so each
        // call adds exactly one entry to seen.
        void Frame(Key key, bool down)
        {
            input.QueueKey(key, down);
            host.World.Step(1f / 60f, () => seen.Add(
                (input.GetActionDown(InputAction.Fire) ? "down " : "") + (input.GetAction(InputAction.Fire) ? "held " : "") + (input.GetActionUp(InputAction.Fire) ? "up" : "")));
        }

        Frame(Key.Space, true);
        Frame(Key.J, true);
        Frame(Key.Space, false);
        Frame(Key.J, false);

        // The second key reports a fresh down although Fire is already held. Letting go of Space
        // gives neither down nor up, because J still holds the action.
        Assert.Equal(new[] { "down held ", "down held ", "held ", "up" }, seen);
    }

    /// <summary>
    /// The 150 is ten steps of 15 pixels with D held. The two pointer events are the emulated press
    /// and release; the moves made by the aim key add none.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0L)]
    [InlineData(true, false, 150f, 0L)]
    [InlineData(false, true, 150f, 2L)]
    public void The_aim_keys_move_the_pointer_only_while_something_steers_and_emulation_makes_fire_the_finger(
        bool aimSteering, bool emulation, float moved, long pointerEvents)
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        input.AimSteering = aimSteering;
        input.Options.PointerEmulation = emulation;
        input.QueuePointerMove(new Vector2(500f, 500f));
        host.Step();
        // Taken after the mouse move has been stepped, so that move is not counted below.
        long before = input.PointerEventsQueued;

        input.QueueKey(Key.D, true);
        host.Step(10);
        input.QueueKey(Key.D, false);
        input.QueueKey(Key.Space, true);
        host.Step();
        bool pressed = input.PointerHeld;
        input.QueueKey(Key.Space, false);
        host.Step();

        Assert.Equal(500f + moved, input.PointerPosition.X, 1);
        Assert.Equal(emulation, pressed);
        Assert.Equal(pointerEvents, input.PointerEventsQueued - before);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PadB)]
    public void Escape_and_the_pads_B_are_the_way_back_except_while_a_key_is_being_picked(Key back)
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        input.QueueKey(back, true);
        host.World.Step(1f / 60f, () => Assert.True(input.BackDown));
        input.QueueKey(back, false);
        host.Step();

        // The key was released and stepped above, so this second press is a new one. While
        // capturing, it must arrive as FirstKeyDown and not as the way back.
        input.CapturingKey = true;
        input.QueueKey(back, true);
        host.World.Step(1f / 60f, () =>
        {
            Assert.False(input.BackDown);
            Assert.Equal(back, input.FirstKeyDown);
        });
    }
}
