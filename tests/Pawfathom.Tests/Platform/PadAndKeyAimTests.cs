/*
 * Checks that keys and a gamepad can stand in for the pointer. PointerSteering.Step is tested
 * alone, as a function from held directions and stick to one frame's movement. GamepadMapper is
 * tested through a host: a pad state is applied, which queues input, and the world is then stepped
 * so that the frame can see it. The mapper compares a state with the one before, so the order of
 * the states matters.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Platform;

public sealed class PadAndKeyAimTests
{
    private const float Frame = 1f / 60f;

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
    public void The_pad_aims_holds_and_fires_picks_boosters_and_pauses_and_a_lost_pad_lets_go()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        var pad = new GamepadMapper();
        input.QueuePointerMove(new Vector2(960, 540));

        var seen = new List<string>();
        // This local function hides the constant of the same name, which is why the frame length
        // is written with its class name.
        void Frame(GamepadState state)
        {
            pad.Apply(state, input, PadAndKeyAimTests.Frame);
            host.World.Step(PadAndKeyAimTests.Frame, () =>
            {
                string line = "";
                foreach (var t in input.PointerTransitions)
                {
                    line += t.Pressed ? "down " : "up ";
                }

                // Keys are listed in this fixed order, whatever order the pad reported them in.
                foreach (var key in new[] { Key.Digit1, Key.Digit2, Key.Digit3, Key.Pause })
                {
                    line += input.GetKeyDown(key) ? key + " " : "";
                }

                seen.Add(line.Trim());
            });
        }

        Frame(new GamepadState(true, new Vector2(1f, 0f), South: true, false, false, false, false, false));
        Assert.True(input.PointerHeld);
        Assert.True(input.PointerPosition.X > 960f);
        // The trigger takes over as South is let go. Either one holds the pointer, so this frame
        // has no edge, and the release comes only when both are up.
        Frame(new GamepadState(true, Vector2.Zero, South: false, RightTrigger: true, false, false, false, false));
        Frame(new GamepadState(true, Vector2.Zero, false, false, LeftShoulder: true, RightShoulder: false, LeftTrigger: true, Start: false));
        Frame(new GamepadState(true, Vector2.Zero, false, false, false, RightShoulder: true, false, Start: true));
        Frame(new GamepadState(true, Vector2.Zero, South: true, false, false, false, false, false));
        // The default state is a disconnected pad; it must release the pointer that South was
        // still holding.
        Frame(default);

        Assert.Equal(new[] { "down", "", "up Digit1 Digit3", "Digit2 Pause", "down", "up" }, seen);
    }
}
