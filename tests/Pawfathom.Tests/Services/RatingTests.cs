/*
 * Checks when the rating question appears, what its buttons do and what happens when it cannot be
 * shown. Home boots a game to its home screen with a recording link opener; the tests then set
 * GameData.DayStart, the count of returns, hand RateManager a list of milestones and look at the
 * yes/no dialog. The managers and DayStart are static, so after a second boot they speak for the
 * newer game.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Services;

public sealed class RatingTests
{
    private static readonly int[] Milestones = { 4, 10, 26, 56, 100, 186 };

    /// <summary>
    /// The link opener is registered before the fixture is built, so the game opens pages through
    /// it. Handing the same preferences to two calls imitates a restart.
    /// </summary>
    private static (GameFixture Game, RecordingLinkOpener Links) Home(IPreferenceStore? preferences = null)
    {
        var links = new RecordingLinkOpener();
        var services = new ServiceRegistry();
        services.Register<ILinkOpener>(links);
        var game = new GameFixture(services: services, preferences: preferences);
        game.BootToHome();
        return (game, links);
    }

    /// <summary>What the home does at the end of its loading, after <paramref name="returns"/> returns from dives.</summary>
    private static void HomeLoadAfter(GameFixture game, int returns, IReadOnlyList<int> milestones)
    {
        // The count must be set before the milestones are checked against it; the step afterwards
        // gives the dialog a frame to open.
        GameData.DayStart = returns;
        RateManager.Instance!.AskAtMilestones(milestones);
        game.Host.Step();
    }

    /// <summary>
    /// Needs a living DialogManager, so it cannot be read once the dialog layer is destroyed.
    /// </summary>
    private static bool Asked => DialogManager.Instance!.yesNoDialog!.ActiveSelf;

    [Fact]
    public void The_question_comes_on_the_returns_home_of_the_list_and_never_between()
    {
        var (game, _) = Home();
        RateManager.Instance!.AskAtMilestones(Milestones);
        var asked = new List<int>();

        // Running to 200 goes past the last milestone, 186, so a question after the end of the
        // list would be caught too.
        for (int returns = 1; returns <= 200; returns++)
        {
            HomeLoadAfter(game, returns, Milestones);
            if (Asked)
            {
                asked.Add(returns);
                Assert.Equal("Enjoying Pawfathom?", DialogManager.Instance!.yesNoTitleText!.Value);
                Assert.Equal("Not now", DialogManager.Instance.noCaptionText!.Value);
                // The dialog must be closed here, or Asked would stay true for the next return and
                // add it to the list.
                game.Click("DialogCanvas", "YesNo", "No");
            }
        }

        Assert.Equal(Milestones, asked);
    }

    [Fact]
    public void The_home_asks_when_a_dive_brings_the_returns_to_a_milestone()
    {
        var (game, _) = Home();
        // One short of 4, so the dive and return below reach the milestone. No list is passed in:
        // the home has to use its own.
        GameData.DayStart = 3;

        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded(LoadingManager.SCENE_GAME);
        RootManager.Instance.BackHome();
        game.StepUntilLoaded(LoadingManager.SCENE_HOME);
        game.Host.Step(2);

        Assert.Equal(4, GameData.DayStart);
        Assert.True(Asked);
    }

    [Fact]
    public void A_restart_on_a_milestone_does_not_ask_again()
    {
        var preferences = new MemoryPreferenceStore();
        var (first, _) = Home(preferences);
        RateManager.Instance!.AskAtMilestones(Milestones);
        HomeLoadAfter(first, 4, Milestones);
        Assert.True(Asked);

        var (second, _) = Home(preferences);
        // The count came back from the shared preferences, so the silence below is not due to a
        // lost count. Standing on a milestone is not enough; it has to be newly reached.
        Assert.Equal(4, GameData.DayStart);
        RateManager.Instance!.AskAtMilestones(Milestones);
        second.Host.Step();

        Assert.False(Asked);
    }

    [Fact]
    public void A_milestone_listed_twice_asks_twice_in_a_row_and_yes_opens_the_games_page()
    {
        var (game, links) = Home();
        RateManager.Instance!.AskAtMilestones(new[] { 4, 4 });

        // A single return serves both entries: the second question follows the No to the first,
        // with no further dive.
        HomeLoadAfter(game, 4, new[] { 4, 4 });
        Assert.True(Asked);
        game.Click("DialogCanvas", "YesNo", "No");
        game.Host.Step(2);
        Assert.True(Asked);
        game.Click("DialogCanvas", "YesNo", "Yes");
        game.Host.Step(2);

        Assert.False(Asked);
        Assert.Equal(new[] { RootManager.ProjectPage }, links.Opened);
    }

    [Fact]
    public void Without_a_dialog_layer_the_request_fails_with_one_line()
    {
        var (game, _) = Home();
        SceneObject.Destroy(DialogManager.Instance!.SceneObject);
        // Lets the destruction take effect, after which the lines are cleared so that only those
        // of the request are counted.
        game.Host.Step();
        game.Lines.Clear();

        RateManager.Instance!.ShowRate();
        game.Host.Step(3);

        Assert.Single(game.Lines.Lines, l => l.Message == RateManager.RequestErrorLog);
        // A failed request must not stay pending.
        Assert.False(RateManager.Instance.IsAsking);
    }
}
