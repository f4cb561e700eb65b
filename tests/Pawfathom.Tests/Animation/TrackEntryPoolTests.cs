using Pawfathom.Platform.Animation;

namespace Pawfathom.Tests.Animation;

/// <summary>
/// Entries played without being handed out are reused once their end has been raised; entries a
/// caller was given stay theirs, and a wait set on one is never woken by whatever plays later.
/// </summary>
public sealed class TrackEntryPoolTests
{
    private readonly SkeletonData _data = TestRigs.CatData();
    private readonly Skeleton _skeleton;
    private readonly AnimationState _state;

    public TrackEntryPoolTests()
    {
        _skeleton = new Skeleton(_data);
        _state = new AnimationState(_data);
    }

    private void Frame(float dt)
    {
        _state.Update(dt);
        _state.Apply(_skeleton);
    }

    [Fact]
    public void A_played_entry_is_reused_after_its_end_has_been_raised()
    {
        int spare = _state.PooledEntryCount;
        Assert.True(_state.Play(0, "swim", true));
        Assert.True(_state.Play(0, "die", false));
        Assert.Equal(spare - 2, _state.PooledEntryCount); // the end of "swim" is not raised yet
        Frame(0.1f);
        Assert.Equal(spare - 1, _state.PooledEntryCount);

        Assert.True(_state.Play(0, "low", true));
        Frame(0.1f);
        Assert.Equal(spare - 1, _state.PooledEntryCount); // "swim" was reused for "low", "die" took its place
        Assert.Equal("low", _state.CurrentAnimationName);
        Assert.Equal(-2f, _skeleton.FindBone("body")!.Y, 4);
    }

    [Fact]
    public void An_unknown_name_plays_nothing_and_keeps_what_plays()
    {
        using var log = new LogCapture();
        _state.Play(0, "swim", true);

        Assert.False(_state.Play(0, "no_such_move", false));
        Assert.Equal("swim", _state.CurrentAnimationName);
    }

    [Fact]
    public void Entries_handed_to_a_caller_are_never_reused()
    {
        var set = _state.SetAnimation(0, "die", false)!;
        _state.Play(0, "swim", true);
        var read = _state.GetCurrent(0)!; // "swim", now held by the caller
        for (int i = 0; i < 5; i++)
        {
            _state.Play(0, i % 2 == 0 ? "low" : "high", true);
            Frame(0.1f);
        }

        Assert.Equal(("die", true), (set.Animation.Name, set.IsEnded));
        Assert.Equal(("swim", true), (read.Animation.Name, read.IsEnded));
        Assert.Equal("low", _state.CurrentAnimationName);
    }

    [Fact]
    public void A_wait_on_a_replaced_entry_is_not_woken_by_the_animations_played_after_it()
    {
        var wait = new WaitForAnimationComplete(_state.SetAnimation(0, "die", false));
        Frame(0.1f);
        _state.Play(0, "swim", true);
        for (int i = 0; i < 30; i++)
        {
            Frame(0.25f); // "swim" completes a loop every fourth frame
            if (i % 7 == 0)
            {
                _state.Play(0, "die", false);
            }
        }

        Assert.False(wait.IsComplete);
        Assert.True(wait.Reset(wait.Entry, includeEnd: true).IsComplete);
    }

    [Fact]
    public void One_wait_object_serves_one_entry_after_another()
    {
        var wait = new WaitForAnimationComplete(null);
        Assert.True(wait.IsComplete);

        var first = _state.SetAnimation(0, "die", false);
        Assert.Same(wait, wait.Reset(first));
        Assert.False(wait.IsComplete);
        Frame(0.5f);
        Assert.True(wait.IsComplete);

        wait.Reset(_state.SetAnimation(0, "die", false));
        Assert.False(wait.IsComplete);
    }
}
