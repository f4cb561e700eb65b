/*
 * Checks how one animation track plays, loops, fades, queues and ends, by driving it with
 * hand-picked time steps and reading the resulting bone values. The test framework builds a new
 * instance for each test, so the state and skeleton that the helpers share start fresh. Each test
 * sets an entry on track 0, advances through Frame, then compares the tail's rotation or the
 * body's height with values worked out from the rig's keys. "swim" turns the tail 40 degrees per
 * second during the first half of its 1 s loop, and "die" leaves the body at -2 after 0.5 s.
 */
using Pawfathom.Platform.Animation;

namespace Pawfathom.Tests.Animation;

public sealed class AnimationStateTests
{
    private readonly SkeletonData _data = TestRigs.CatData();
    private readonly Skeleton _skeleton;
    private readonly AnimationState _state;

    public AnimationStateTests()
    {
        _skeleton = new Skeleton(_data);
        _state = new AnimationState(_data);
    }

    /// <summary>
    /// Update moves the track's time on and Apply then writes the pose into the skeleton, so bone
    /// values read after a call belong to the new time.
    /// </summary>
    private void Frame(float dt)
    {
        _state.Update(dt);
        _state.Apply(_skeleton);
    }

    private float TailRotation => _skeleton.FindBone("tail")!.Rotation;

    private float BodyY => _skeleton.FindBone("body")!.Y;

    /// <summary>
    /// Track time goes 0.5, 1.25, 2.25, which crosses the loop's end twice, hence two completions.
    /// </summary>
    [Fact]
    public void A_loop_wraps_and_completes_once_per_loop()
    {
        var entry = _state.SetAnimation(0, "swim", loop: true)!;
        int completions = 0;
        entry.Complete += _ => completions++;

        Frame(0.5f);
        Assert.False(entry.IsComplete);
        Frame(0.75f);
        Assert.Equal(10f, TailRotation, 4); // 1.25 s into a 1 s loop
        Frame(1f);

        Assert.Equal(2, completions);
        Assert.True(entry.IsComplete);
    }

    [Fact]
    public void A_single_play_completes_once_and_holds_its_last_pose()
    {
        var entry = _state.SetAnimation(0, "die", loop: false)!;
        int completions = 0;
        entry.Complete += e =>
        {
            completions++;
            // The pose of the frame that crossed the end is already applied.
            Assert.Equal(-2f, BodyY, 4);
        };

        // Eight steps make 1 s, twice the length of "die"; the end is crossed on the fourth, and
        // the other four must neither raise Complete again nor move the body.
        for (int i = 0; i < 8; i++)
        {
            Frame(0.125f);
        }

        Assert.Equal(1, completions);
        Assert.True(entry.IsComplete);
        Assert.Equal(-2f, BodyY, 4);
        Assert.Same(entry, _state.GetCurrent(0));
    }

    [Fact]
    public void A_completion_handler_may_set_the_next_animation()
    {
        var die = _state.SetAnimation(0, "die", false)!;
        TrackEntry? swim = null;
        int ends = 0;
        die.End += _ => ends++;
        // Replacing the entry from inside its own Complete handler must end "die" exactly once and
        // leave "swim" as current. The next 0.25 s then belongs wholly to "swim", with the body
        // back at 0.
        die.Complete += _ => swim = _state.SetAnimation(0, "swim", true);

        Frame(0.5f);
        Assert.NotNull(swim);
        Assert.Same(swim, _state.GetCurrent(0));
        Assert.Equal(1, ends);
        Assert.True(die.IsEnded);

        Frame(0.25f);
        Assert.Equal(10f, TailRotation, 4);
        Assert.Equal(0f, BodyY, 4);
    }

    [Fact]
    public void A_mix_fades_from_the_pose_on_screen_to_the_new_animation()
    {
        _state.SetAnimation(0, "low", true);
        Frame(0.1f);
        Assert.Equal(-2f, BodyY, 4);

        var high = _state.SetAnimation(0, "high", true)!;
        // The body goes from -2 ("low") to 2 ("high") over 1 s, so a quarter of the fade gives -2
        // + 0.25 * 4 = -1, and half gives 0.
        high.MixDuration = 1f;
        Frame(0.25f);
        Assert.Equal(-1f, BodyY, 4);
        Frame(0.25f);
        Assert.Equal(0f, BodyY, 4);

        // Replaced halfway: the next fade starts from the half-blended pose, not from "high".
        var low = _state.SetAnimation(0, "low", true)!;
        low.MixDuration = 0.5f;
        // Half of the 0.5 s fade from 0 to -2 gives -1; a fade starting from the full "high" pose
        // would give 0 here.
        Frame(0.25f);
        Assert.Equal(-1f, BodyY, 4);
        Frame(0.5f);
        Assert.Equal(-2f, BodyY, 4);
    }

    [Fact]
    public void The_default_mix_applies_to_new_entries()
    {
        _state.DefaultMix = 0.5f;
        _state.SetAnimation(0, "low", true);
        Frame(0.1f);
        var high = _state.SetAnimation(0, "high", true)!;

        Assert.Equal(0.5f, high.MixDuration);
        // Half of the default fade lies midway between -2 and 2. That needs "low" at full strength
        // after 0.1 s, so the first entry on an empty track is not faded in.
        Frame(0.25f);
        Assert.Equal(0f, BodyY, 4);
    }

    /// <summary>
    /// Expected rotation is 40 * 0.125 * state scale * entry scale: 5 at normal speed, 20 when both
    /// are doubled, and 0 when the state is stopped.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 5f)]
    [InlineData(2f, 1f, 10f)]
    [InlineData(1f, 2f, 10f)]
    [InlineData(2f, 2f, 20f)]
    [InlineData(0f, 1f, 0f)]
    public void Time_scales_of_state_and_entry_multiply(float stateScale, float entryScale, float expectedRotation)
    {
        _state.TimeScale = stateScale;
        var entry = _state.SetAnimation(0, "swim", true)!;
        entry.TimeScale = entryScale;

        Frame(0.125f);

        Assert.Equal(expectedRotation, TailRotation, 4);
    }

    [Fact]
    public void Unknown_animation_is_reported_once_and_leaves_what_plays()
    {
        using var log = new LogCapture();
        var swim = _state.SetAnimation(0, "swim", true);

        // Setting and queueing the same unknown name both return null, yet share a single log
        // line.
        Assert.Null(_state.SetAnimation(0, "freeze", false));
        Assert.Null(_state.AddAnimation(0, "freeze", false, 0f));

        Assert.Same(swim, _state.GetCurrent(0));
        Assert.False(swim!.IsEnded);
        Assert.Single(log.Lines);
        Assert.Contains("freeze", log.Lines[0].Message);
    }

    [Fact]
    public void Only_track_zero_exists()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _state.SetAnimation(1, "swim", true));
    }

    [Fact]
    public void A_queued_animation_follows_at_the_end_without_losing_time()
    {
        var die = _state.SetAnimation(0, "die", false)!;
        var swim = _state.AddAnimation(0, "swim", true, 0f)!;

        Frame(0.25f);
        Assert.Same(die, _state.GetCurrent(0));
        // The track reaches 0.75 s, 0.25 s past the end of "die"; that surplus is carried into
        // "swim", which therefore already shows 10 degrees.
        Frame(0.5f);

        Assert.Same(swim, _state.GetCurrent(0));
        Assert.True(die.IsComplete);
        Assert.True(die.IsEnded);
        Assert.Equal(0.25f, swim.TrackTime, 4);
        Assert.Equal(10f, TailRotation, 4);
    }

    [Fact]
    public void Clearing_the_track_ends_the_entry_and_keeps_the_pose()
    {
        var die = _state.SetAnimation(0, "die", false)!;
        Frame(0.5f);
        bool ended = false;
        die.End += _ => ended = true;

        // "die" has already completed but is still current, so it is the clearing that raises End.
        // With no entry left, the next frame leaves the bones untouched.
        _state.ClearTrack(0);
        Frame(0.5f);

        Assert.True(ended);
        Assert.Null(_state.GetCurrent(0));
        Assert.Equal(-2f, BodyY, 4);
    }
}
