using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Platform;

/// <summary>
/// State kept by a static name belongs to the world it was set in: a new world starts without it,
/// a world stepped again finds its own, and a world on another thread never sees this one's.
/// </summary>
public sealed class WorldLocalTests
{
    private static readonly WorldLocal<string> Name = new();
    private static readonly WorldLocal<List<int>> Made = new(static () => new List<int>());

    [Fact]
    public void Each_world_keeps_its_own_value_and_a_new_world_starts_without_one()
    {
        var first = new World();
        Name.Value = "first";
        Made.Get().Add(1);

        var second = new World();
        Assert.Same(second, World.Current);
        Assert.Null(Name.Value);
        Assert.Empty(Made.Get());
        Name.Value = "second";

        // Stepping a world makes it this thread's current world again, with what it held.
        first.Step(1f / 60f);
        Assert.Equal("first", Name.Value);
        Assert.Equal([1], Made.Get());
        Assert.Equal("second", Name.In(second));
    }

    [Fact]
    public void A_world_on_another_thread_neither_sees_nor_changes_this_threads_world()
    {
        var here = new World();
        Name.Value = "here";
        string? seenThere = "unset";
        World? currentThere = null;

        var thread = new Thread(() =>
        {
            currentThere = World.CurrentOrNull;
            _ = new World();
            seenThere = Name.Value;
            Name.Value = "there";
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(1)), "the other thread did not finish");

        Assert.Null(currentThere);
        Assert.Null(seenThere);
        Assert.Same(here, World.Current);
        Assert.Equal("here", Name.Value);
    }

    [Fact]
    public void Without_a_world_a_value_reads_as_null_and_cannot_be_made()
    {
        string? seen = "unset";
        Exception? made = null;
        var thread = new Thread(() =>
        {
            seen = Name.Value;
            made = Record.Exception(() => Made.Get());
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(1)), "the other thread did not finish");

        Assert.Null(seen);
        Assert.IsType<InvalidOperationException>(made);
    }
}
