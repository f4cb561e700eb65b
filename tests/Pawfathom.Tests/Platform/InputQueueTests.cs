/*
 * Checks how queued pointer and key events are dealt out to frames, so that quick presses are
 * neither lost nor merged. Tests queue events on the host world's InputState, step the world, and
 * read the input in the callback passed to World.Step, while the edges of that frame are still
 * current. An edge that would repeat one of its kind within a frame waits for the next frame.
 * Events must be queued before the step that is meant to see them.
 */
using System.Numerics;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;

namespace Pawfathom.Tests.Platform;

public sealed class InputQueueTests
{
    /// <summary>
    /// Events queued before the first frame (d/u: pointer down/up, m: move, n: nudge right 50, k/K: Escape down/up),
    /// and what each following frame sees: pointer edges in order (D, U), held (h), key down (E) and key up (e).
    /// </summary>
    [Theory]
    [InlineData("d u", "DU")]
    [InlineData("d u d u", "DU|DU")]
    [InlineData("d u d", "DU|Dh")]
    [InlineData("d | u d", "Dh|UDh")]
    [InlineData("d | u d u", "Dh|UDh|U")]
    [InlineData("u d", "Dh")]
    [InlineData("k K", "Ee")]
    [InlineData("k K k K", "Ee|Ee")]
    [InlineData("d k u K", "DUEe")]
    [InlineData("k K d u k", "DUEe|E")]
    public void Every_press_and_release_is_seen_once_in_order_by_the_frames_that_follow(string queued, string frames)
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        var seen = new List<string>();
        var batches = queued.Split('|');
        foreach (var batch in batches)
        {
            Queue(input, batch);
            seen.Add(Frame(host, input));
        }

        // Events held back need further frames with nothing new queued, so frames run until there
        // are as many as expected.
        while (seen.Count < frames.Split('|').Length)
        {
            seen.Add(Frame(host, input));
        }

        Assert.Equal(frames, string.Join("|", seen));
        // One more frame must show no edge, which catches events delivered twice or too late; a
        // pointer still down may go on reading as held.
        Assert.Matches("^h?$", Frame(host, input));
    }

    [Fact]
    public void A_click_in_one_frame_keeps_where_each_edge_happened_and_a_nudge_stays_on_screen()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        input.QueuePointerDown(new Vector2(100, 100));
        input.QueuePointerMove(new Vector2(140, 100));
        input.QueuePointerUp(new Vector2(150, 100));
        // From (150, 100) the nudge leads to (-350, 120), and x is then held at the screen's edge,
        // 0.
        input.QueuePointerNudge(new Vector2(-500, 20));

        Assert.Equal(new[] { new PointerTransition(new Vector2(100, 100), true), new PointerTransition(new Vector2(150, 100), false) },
            Observe(host, Transitions));
        Assert.Equal(new Vector2(0, 120), input.PointerPosition);

        // A press queued without a position happens where the pointer is now.
        input.QueuePointerPress(true);
        Assert.Equal(new[] { new PointerTransition(new Vector2(0, 120), true) }, Observe(host, Transitions));
        Assert.True(input.PointerHeld);
    }

    [Fact]
    public void Losing_focus_lets_go_of_a_held_pointer_and_keys_even_ones_still_queued()
    {
        var host = new HeadlessHost();
        var input = host.World.Input;
        input.QueuePointerDown(new Vector2(10, 10));
        input.QueueKey(Key.Digit1, true);
        // This frame makes the pointer and Digit1 held, while Digit2 below is still queued when
        // ReleaseAll runs, so both cases are covered.
        host.Step();
        input.QueueKey(Key.Digit2, true);
        input.ReleaseAll();
        input.QueueFocusLost();

        // The release shows as an ordinary pointer-up edge in the frame that reports the lost
        // focus.
        Assert.Equal((true, true), Observe(host, i => (i.FocusLost, i.PointerUp)));
        Assert.False(input.PointerHeld);
        Assert.False(input.GetKey(Key.Digit1) || input.GetKey(Key.Digit2));
        // The focus flag lasts one frame.
        Assert.False(Observe(host, i => i.FocusLost));
    }

    /// <summary>
    /// Copies the edges to an array, so they can be compared after the frame has ended.
    /// </summary>
    private static PointerTransition[] Transitions(InputState input) => input.PointerTransitions.ToArray();

    /// <summary>Steps a frame and reads the input while the frame is running.</summary>
    private static T Observe<T>(HeadlessHost host, Func<InputState, T> read)
    {
        T seen = default!;
        host.World.Step(1f / 60f, () => seen = read(host.World.Input));
        return seen;
    }

    private static void Queue(InputState input, string batch)
    {
        foreach (var token in batch.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "d": input.QueuePointerDown(new Vector2(10, 10)); break;
                case "u": input.QueuePointerUp(new Vector2(10, 10)); break;
                case "k": input.QueueKey(Key.Escape, true); break;
                case "K": input.QueueKey(Key.Escape, false); break;
                // A mistyped token fails the test instead of being skipped.
                default: throw new ArgumentException(token);
            }
        }
    }

    private static string Frame(HeadlessHost host, InputState input)
    {
        string seen = "";
        host.World.Step(1f / 60f, () =>
        {
            foreach (var transition in input.PointerTransitions)
            {
                seen += transition.Pressed ? "D" : "U";
            }

            // Read after the edges, this is the state they leave behind: "UDh" means released,
            // pressed again and still down.
            if (input.PointerHeld)
            {
                seen += "h";
            }

            if (input.GetKeyDown(Key.Escape))
            {
                seen += "E";
            }

            if (input.GetKeyUp(Key.Escape))
            {
                seen += "e";
            }
        });
        return seen;
    }
}
