/*
 * Each test drives a whole game through GameFixture, stepping its host frame by frame, and checks
 * what LoadingManager does between a load being asked for and its end. LoadEventRecorder
 * subscribes at every scene activation and supplies the time, bar fill and view state of each
 * event, while game.Lines exposes the stages inside a load that have no event of their own. Log
 * texts are therefore part of what is tested, and rewording one in the game breaks these tests.
 * Tests that look at a later load boot to home first, so that the boot's own events and lines stay
 * out of the result.
 */
using Pawfathom.Game.Flow;

namespace Pawfathom.Tests.Flow;

public sealed class LoadingFlowTests
{
    /// <summary>
    /// Both flags start false, meaning no card on screen and none ready. They are settable because
    /// the tests change the gate's answers around a load.
    /// </summary>
    private sealed class FakeAdGate : ILoadingAdGate
    {
        /// <summary>
        /// While this is true a load does not advance; clearing it lets the same load go on.
        /// </summary>
        public bool IsShowingWithLoading { get; set; }

        /// <summary>
        /// When true, the first background load of the run cuts its random wait short, and later
        /// loads take no notice.
        /// </summary>
        public bool IsAdAvailable { get; set; }
    }

    [Fact]
    public void The_boot_gives_each_scene_its_load_data_at_the_next_bar_step_and_ends_both_together_at_the_full_bar()
    {
        var game = new GameFixture();
        // The recorder has to exist before the boot, because it only hears scenes that become
        // active after it has subscribed.
        var events = new LoadEventRecorder(game);
        game.BootToHome();

        // DataScene's end-loading is held back until UI is loaded too, so both ends come after
        // both load-data events. The boot's own LoadingScene also raises events under its name,
        // and these are filtered out.
        Assert.Equal(
            new[] { "load-data DataScene", "load-data UI", "end-loading DataScene", "end-loading UI" },
            events.Names.Where(n => !n.EndsWith("LoadingScene", StringComparison.Ordinal)));

        // The catalog's content is set up at the second bar step, home's at the fifth.
        Assert.InRange(events.Single("load-data DataScene").Fill, 0.40f, 0.45f);
        Assert.InRange(events.Single("load-data UI").Fill, 0.90f, 0.95f);

        // The end comes 0.3 s after the full bar, the view still up; it hides right after.
        var end = events.Single("end-loading UI");
        Assert.Equal(1f, end.Fill, 4);
        Assert.True(end.ViewShown);
        Assert.False(LoadingManager.Instance.root!.ActiveSelf);
        Assert.True(game.Lines.Contains("Load Event End With Fill"));
    }

    [Fact]
    public void A_single_scene_load_keeps_the_view_hidden_and_raises_load_data_after_0_2_s_and_end_loading_after_the_remaining_bar_and_0_3_s()
    {
        var game = new GameFixture();
        game.BootToHome();
        // Created after the boot, so the recorder holds only the events of the dive's load.
        var events = new LoadEventRecorder(game);

        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded("PlayGame");

        float active = events.ActivatedAt["PlayGame"];
        var loadData = events.Single("load-data PlayGame");
        var endLoading = events.Single("end-loading PlayGame");
        float f = game.Frame;

        // The kept continuation: a bar step from 1 to t5 (no length, just its 0.2 s delay), then
        // from t5 to 1 (0.2 s delay + at most 0.05 s), then the 0.3 s timer.
        Assert.InRange(loadData.Time - active, 0.2f - f, 0.2f + 2 * f);
        // Without frame slack the gap lies between 0.525 s (0.2 + 0.025 + 0.3) and 0.55 s (0.2 +
        // 0.05 + 0.3). The upper end allows four more frames, since each stage can only finish on
        // a step.
        Assert.InRange(endLoading.Time - loadData.Time, 0.2f + 0.025f + 0.3f - f, 0.2f + 0.05f + 0.3f + 4 * f);
        Assert.False(loadData.ViewShown);
        Assert.False(endLoading.ViewShown);
    }

    [Fact]
    public void Subscriptions_made_before_a_load_is_asked_for_are_dropped_by_it()
    {
        var game = new GameFixture();
        game.BootToHome();
        var fired = new List<string>();
        // These join while no load is under way. The load asked for below clears both lists, which
        // is why controllers must subscribe when their scene becomes active and not earlier.
        LoadingManager.Instance.AddCallBackLoadData(() => fired.Add("data"));
        LoadingManager.Instance.AddCallBackEndLoading(() => fired.Add("end"));

        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded("PlayGame");
        // Both events are due within about 0.75 s of activation (0.2 + 0.25 + 0.3), so one more
        // second makes sure an empty list means dropped and not merely late.
        game.Host.StepSeconds(1f);

        Assert.Empty(fired);
    }

    [Fact]
    public void The_end_loading_event_first_runs_load_data_subscribers_that_joined_after_the_last_bar_step()
    {
        var game = new GameFixture();
        game.BootToHome();
        var order = new List<string>();
        game.World.Scenes.SceneActivated += s =>
        {
            if (s.Name == "PlayGame")
            {
                LoadingManager.Instance.AddCallBackEndLoading(() => order.Add("end, subscribed at activation"));
            }
        };

        // A boot logs the same end line, and without this clear the wait below could be satisfied
        // by the old one.
        game.Lines.Clear();
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => game.Lines.Contains("Load Event End With Fill End"), 60 * 30));

        // Inside the 0.3 s before the end: a late load-data subscriber still runs, and first.
        LoadingManager.Instance.AddCallBackEndLoading(() => order.Add("end, late"));
        LoadingManager.Instance.AddCallBackLoadData(() => order.Add("data, late"));
        // Longer than the 0.3 s timer, so the end event has been raised by the time the order is
        // checked.
        game.Host.StepSeconds(0.4f);

        // The load-data subscriber runs first although it joined last; the end subscribers keep
        // the order in which they joined.
        Assert.Equal(new[] { "data, late", "end, subscribed at activation", "end, late" }, order);
    }

    [Fact]
    public void A_bar_that_finishes_first_waits_for_the_load_and_the_scene_comes_on_the_frame_the_load_is_ready()
    {
        var game = new GameFixture();
        game.Boot();
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == "DataScene", 60 * 20));

        var lines = game.Lines.Lines.Select(l => l.Message).ToList();
        int waiting = lines.FindIndex(l => l == "None Scene End Fill");
        int active = lines.FindIndex(l => l == "Scene 'DataScene' active.");
        // FindIndex gives -1 for a missing line, and the range then fails whichever of the two is
        // absent, so this proves both were logged as well as their order.
        Assert.InRange(waiting, 0, active);

        // The whole random wait ran (the counter climbs by at most 0.15 a step to 0.9).
        Assert.True(lines.Take(active).Count(l => l.StartsWith("LOADING 01: ", StringComparison.Ordinal)) >= 6);
        // This line belongs to the opposite case, where the load is ready before the bar; "None
        // Scene End Fill" marks a bar that had to wait.
        Assert.DoesNotContain("Loading Async Soon", lines.Take(active));
    }

    [Fact]
    public void The_first_ready_app_open_card_cuts_one_load_short_so_the_scene_waits_for_the_bar_and_later_loads_wait_in_full()
    {
        // With seed 1 the one random wait is shorter than the first bar step (0.2 s delay + t1 x 0.5).
        var game = new GameFixture(seed: 1);
        var gate = new FakeAdGate { IsAdAvailable = true };
        game.Boot();
        // The gate goes in before the wait for DataScene, so the first background load already
        // finds a card available.
        LoadingManager.Instance.adGate = gate;
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == "DataScene", 60 * 20));

        var lines = game.Lines.Lines.Select(l => l.Message).ToList();
        int active = lines.FindIndex(l => l == "Scene 'DataScene' active.");
        var beforeData = lines.Take(active).ToList();
        Assert.Contains("Load Event LoadingIEFake show", beforeData);
        Assert.Single(beforeData, l => l.StartsWith("LOADING 01: 1--", StringComparison.Ordinal));
        Assert.Contains("Loading Async Soon", beforeData);
        Assert.DoesNotContain("None Scene End Fill", beforeData);
        Assert.True(LoadingManager.Instance.isShowADLoading);

        // The shortcut is taken once a run: the home load and later ones wait in full and stop asking.
        game.StepUntilLoaded("UI");
        // The gate still reports an available card during this load, so the missing RESUME line
        // shows that the shortcut is spent, not that the card is gone.
        game.Lines.Clear();
        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded("PlayGame");
        Assert.False(game.Lines.Contains("Load Event RESUME"));
        Assert.True(game.Lines.Lines.Count(l => l.Message.StartsWith("LOADING 01: ", StringComparison.Ordinal)) >= 6);
    }

    [Fact]
    public void While_an_app_open_card_is_up_the_load_holds_still()
    {
        var game = new GameFixture();
        game.BootToHome();
        var gate = new FakeAdGate { IsShowingWithLoading = true };
        LoadingManager.Instance.adGate = gate;
        game.Lines.Clear();

        RootManager.Instance!.PlayGame(true);
        game.Host.StepSeconds(12f);
        Assert.Equal("UI", game.ActiveScene);
        // Not one wait step is logged in the 12 s, so the load is held before its counter starts
        // and not just slowed near its end.
        Assert.False(game.Lines.Contains("LOADING 01: "));

        gate.IsShowingWithLoading = false;
        // PlayGame is not called again: the held load notices the change of the gate and finishes
        // by itself.
        game.StepUntilLoaded("PlayGame");
    }

    [Theory]
    [InlineData("English", "Loading")]
    [InlineData("Vietnamese", "Đang tải")]
    public void The_loading_title_counts_one_two_three_dots_every_quarter_second_in_the_players_language(string systemLanguage, string word)
    {
        var game = new GameFixture(systemLanguage: systemLanguage);
        game.Boot();
        var changes = new List<(string Text, float Time)>();
        // One step lets the title write its first text, which becomes the entry the later changes
        // are compared with.
        game.Host.Step();
        var title = LoadingManager.Instance.text!;
        changes.Add((title.Value, game.Now));
        // Five texts need four gaps of a quarter second, so the 80 steps have to span a little
        // over 1 s.
        for (int i = 0; i < 80; i++)
        {
            game.Host.Step();
            if (title.Value != changes[^1].Text)
            {
                changes.Add((title.Value, game.Now));
            }
        }

        Assert.Equal(new[] { ".", "..", "...", ".", ".." }.Select(d => word + d), changes.Take(5).Select(c => c.Text));
        for (int i = 1; i < 5; i++)
        {
            // A change can only be seen on a step, so a gap may overrun 0.25 s by up to a frame;
            // the 0.001 s takes up float rounding.
            Assert.InRange(changes[i].Time - changes[i - 1].Time, 0.25f - 0.001f, 0.25f + game.Frame + 0.001f);
        }
    }

    [Fact]
    public void The_title_stops_with_the_view_and_later_loads_leave_it_alone()
    {
        var game = new GameFixture();
        game.BootToHome();
        var title = LoadingManager.Instance.text!;
        string shown = title.Value;

        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded("PlayGame");

        // The dots would have changed the text during a whole load, so an equal string shows that
        // the counting has stopped and is not merely hidden.
        Assert.Equal(shown, title.Value);
        Assert.False(LoadingManager.Instance.root!.ActiveSelf);
        Assert.False(title.SceneObject.ActiveInHierarchy);
    }
}
