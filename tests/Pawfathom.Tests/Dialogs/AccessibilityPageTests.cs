/*
 * Drives the comfort and privacy rows of the settings dialog by clicks, as a player would, and
 * reads the results back from the services behind them. AdsWorld supplies the booted game together
 * with its consent store, ads and analytics doubles. OpenPage goes from the home screen to a tab,
 * and Row and DisplayRow then build the object paths that are clicked or read. The consent
 * question lives on a canvas of its own, so its buttons are reached by a separate path.
 */
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Home;
using Pawfathom.Tests.Services;

namespace Pawfathom.Tests.Dialogs;

/// <summary>The settings' accessibility page: its rows change the comfort choices at once, and Privacy puts the consent question again.</summary>
public sealed class AccessibilityPageTests
{
    /// <summary>
    /// Puts the page's path in front, so Row("Privacy", "Change") ends in PageAccessibility,
    /// Privacy, Change.
    /// </summary>
    private static string[] Row(params string[] path) => new[] { "DialogCanvas", "Settings", "Group", "Pages", "PageAccessibility" }.Concat(path).ToArray();

    private static string[] DisplayRow(params string[] path) => new[] { "DialogCanvas", "Settings", "Group", "Pages", "PageDisplay" }.Concat(path).ToArray();

    /// <summary>
    /// Must start from the home screen. The tab's object name is made from the enum name, so
    /// Display gives "TabDisplay"; renaming a SettingsPageId member breaks the click.
    /// </summary>
    private static void OpenPage(Pawfathom.Tests.Flow.GameFixture game, SettingsPageId page = SettingsPageId.Accessibility)
    {
        game.Click("HomeCanvas", "Settings");
        game.Click("DialogCanvas", "Settings", "Tab" + page);
        Assert.Equal(page, DialogManager.Instance!.setting!.pages!.Current);
    }

    private static string Answer(Pawfathom.Tests.Flow.GameFixture game) => game.Object(Row("Privacy", "Answer")).GetComponent<Text>()!.Value;

    [Fact]
    public void Privacy_shows_the_answer_and_changing_it_either_way_is_stored_and_followed_at_once()
    {
        var analytics = new RecordingAnalytics();
        var world = new AdsWorld(analytics: analytics);
        var game = world.Game;
        OpenPage(game);
        Assert.Equal(Localization.Get("settings.privacy.declined"), Answer(game));
        Assert.False(analytics.Collecting);
        // Taken after the page is open, so the later "+ 1" counts the write made by the answer
        // alone.
        int writes = world.Consent.Writes;

        game.Click(Row("Privacy", "Change"));
        Assert.True(ConsentQuestion.Instance!.IsAsking);
        game.Click("AdsCanvas", "ConsentQuestion", "Question", "Panel", "Accept");
        Assert.Equal(writes + 1, world.Consent.Writes);
        // One answer has to reach the stored record, the ads flag, the scripted ads, analytics and
        // the row's text; checking them separately shows which link broke.
        Assert.Equal(ConsentRules.Accepted(), world.Consent.Record);
        Assert.True(world.Ads.ConsentFlag);
        Assert.True(world.Scripted.Consent);
        Assert.True(analytics.Collecting);
        Assert.Equal(Localization.Get("settings.privacy.accepted"), Answer(game));

        // Withdrawing takes the same two clicks.
        game.Click(Row("Privacy", "Change"));
        game.Click("AdsCanvas", "ConsentQuestion", "Question", "Panel", "Decline");
        Assert.Equal(ConsentRules.Declined(), world.Consent.Record);
        Assert.False(world.Ads.ConsentFlag);
        Assert.False(world.Scripted.Consent);
        Assert.False(analytics.Collecting);
        Assert.Equal(Localization.Get("settings.privacy.declined"), Answer(game));
    }

    [Fact]
    public void A_damaged_consent_file_still_lets_the_player_answer_again()
    {
        var world = new AdsWorld();
        var game = world.Game;
        // Damaged before the question is opened, so accepting has to replace the bad record as
        // well as set the flag.
        world.Consent.Damaged = true;
        OpenPage(game);
        game.Click(Row("Privacy", "Change"));
        game.Click("AdsCanvas", "ConsentQuestion", "Question", "Panel", "Accept");
        Assert.False(world.Consent.Damaged);
        Assert.True(world.Ads.ConsentFlag);
    }

    [Fact]
    public void The_rows_switch_the_choices_and_the_text_size_applies_to_the_world_at_once()
    {
        var world = new AdsWorld();
        var game = world.Game;
        var choices = Comfort.Of(game.World);
        OpenPage(game, SettingsPageId.Display);

        game.Click(DisplayRow("TextSize", "Option2"));
        Assert.Equal(1.5f, choices.TextScale);
        // The stored choice and the scale the interface draws with are separate values; Option2
        // must set both to 1.5, and Option1 brings the scale to 1.25.
        Assert.Equal(1.5f, game.World.Ui.TextScale);
        game.Click(DisplayRow("TextSize", "Option1"));
        Assert.Equal(1.25f, game.World.Ui.TextScale);

        // Shake and flashes start on and relaxed dives start off, so one click on each gives
        // (false, false, true). The relaxed row is on the other page, hence the tab click in
        // between.
        game.Click(DisplayRow("ScreenShake", "Switch"));
        game.Click(DisplayRow("Flashes", "Switch"));
        game.Click("DialogCanvas", "Settings", "TabAccessibility");
        game.Click(Row("RelaxedDives", "Switch"));
        Assert.Equal((false, false, true), (choices.ScreenShake, choices.Flashes, choices.RelaxedDives));
        game.Click(Row("RelaxedDives", "Switch"));
        Assert.False(choices.RelaxedDives);
    }
}
