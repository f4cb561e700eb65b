/*
 * Checks how aim keys and the pad move the pointer, and how pad buttons become actions.
 * PointerSteering.Step is tested alone as a pure calculation of one frame's movement. The other
 * tests run a headless host, where GamepadMapper.Apply or QueueKey feeds the input before each
 * step and AimSteering decides whether the pointer follows.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Platform;

public sealed class PadAndKeyAimTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Columns are left, right, up, down, stick and expected move. One key gives 15 pixels a frame,
    /// and a diagonal about 10.6 on each axis, so its length stays 15. Opposite keys cancel out. A
    /// stick at 0.6 gives a quarter of full speed, so the response is not proportional.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, Vector2, Vector2> Steps => new()
    {
        // Keys: a steady pace, diagonals no faster.
        { false, true, false, false, Vector2.Zero, new Vector2(15f, 0f) },
        { true, false, true, false, Vector2.Zero, new Vector2(-15f, 15f) * 0.70710677f },
        { true, true, false, false, Vector2.Zero, Vector2.Zero },
        // The stick: nothing in its dead zone, full speed leaned right over, y up.
        { false, false, false, false, new Vector2(0.15f, -0.1f), Vector2.Zero },
        { false, false, false, false, new Vector2(0f, 1f), new Vector2(0f, PointerSteering.StickSpeed * Frame) },
        { false, false, false, false, new Vector2(0.6f, 0f), new Vector2(0.25f * PointerSteering.StickSpeed * Frame, 0f) },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Keys_and_the_stick_move_the_pointer_at_their_pace(bool left, bool right, bool up, bool down, Vector2 stick, Vector2 expected)
    {
        var step = PointerSteering.Step(left, right, up, down, stick, Frame);
        Assert.Equal(expected.X, step.X, 3);
        Assert.Equal(expected.Y, step.Y, 3);
    }

    [Fact]
    public void The_pad_aims_while_something_steers_and_its_buttons_are_the_actions_bound_to_them_and_a_lost_pad_lets_go()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        var pad = new GamepadMapper();
        input.QueuePointerMove(new Vector2(960, 540));

        var seen = new List<string>();
        // Applies the whole pad state before the step so that the step sees it, then notes actions
        // going down by name and those going up with a leading minus, in the order of
        // Bindings.Actions. It hides the constant of the same name, hence the qualified uses.
        void Frame(GamepadState state)
        {
            pad.Apply(state, input, PadAndKeyAimTests.Frame);
            host.World.Step(PadAndKeyAimTests.Frame, () =>
            {
                string line = "";
                foreach (var action in Bindings.Actions)
                {
                    line += input.GetActionDown(action) ? action + " " : "";
                    line += input.GetActionUp(action) ? "-" + action + " " : "";
                }

                seen.Add(line.Trim());
            });
        }

        // Nothing steers: the stick leaves the pointer alone (the menus' focus moves with the d-pad instead).
        Frame(GamepadState.With(new Vector2(1f, 0f)));
        Assert.Equal(960f, input.PointerPosition.X);
        input.AimSteering = true;
        Frame(GamepadState.With(new Vector2(1f, 0f), Key.PadA));
        Assert.True(input.PointerPosition.X > 960f);
        // PadA fires the action without pressing the pointer.
        Assert.False(input.PointerHeld);
        Frame(GamepadState.With(Vector2.Zero, Key.PadRightTrigger));
        Frame(GamepadState.With(Vector2.Zero, Key.PadLeftShoulder, Key.PadLeftTrigger));
        Frame(GamepadState.With(Vector2.Zero, Key.PadRightShoulder, Key.PadStart));
        Frame(GamepadState.With(Vector2.Zero, Key.PadA));
        Frame(default);

        // Each state replaces the one before, so a button absent from the next state is released.
        // The first entry is empty as only the stick moved, and the third shows only Fire's
        // release because the right trigger has no action by default.
        Assert.Equal(new[] { "", "Fire", "-Fire", "Booster1 Booster3", "-Booster1 Booster2 -Booster3 Pause", "Fire -Booster2 -Pause", "-Fire" }, seen);
    }

    [Fact]
    public void Held_up_the_aim_keys_stop_the_pointer_under_the_top_margin_and_sideways_keeps_a_higher_mouse_pointer()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        // Y grows upwards, so the ceiling is the screen height less the top 17 percent.
        float ceiling = host.World.Screen.Height * (1f - 0.17f);
        input.QueuePointerMove(new Vector2(960, 540));
        input.AimSteering = true;
        input.AimTopMargin = 0.17f;

        input.QueueKey(Key.Up, true);
        // At 15 pixels a frame this would carry the pointer 3,600 pixels up, so the margin is what
        // stops it.
        for (int i = 0; i < 240; i++)
        {
            host.World.Step(Frame, () => { });
        }

        input.QueueKey(Key.Up, false);
        host.World.Step(Frame, () => { });
        Assert.Equal(ceiling, input.PointerPosition.Y, 2);

        // The mouse may go higher; a step right from there neither pulls it down nor lets Up take it further.
        input.QueuePointerMove(new Vector2(960, host.World.Screen.Height - 10f));
        input.QueueKey(Key.Right, true);
        input.QueueKey(Key.Up, true);
        host.World.Step(Frame, () => { });
        Assert.True(input.PointerPosition.X > 960f);
        // Up is held here too, yet the height must stay where the mouse left it while the step to
        // the right still counts.
        Assert.Equal(host.World.Screen.Height - 10f, input.PointerPosition.Y, 2);
    }
}
