/*
 * Opens each listed screen at the largest text size in each language and fails with the list of
 * layout problems found there. Two tables map a screen's name to the action that opens it, one for
 * the home fixture and one for the dive fixture. Screens crosses the names with the languages, and
 * the test looks the name up, prepares the world, opens the screen, runs some frames and hands the
 * world to TextLayoutCheck.
 */
using Pawfathom.Game.Home;
using Pawfathom.Game.Services;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Scenes;
using Pawfathom.Tests.Home;
using Pawfathom.Tests.Hud;

namespace Pawfathom.Tests.UI;

/// <summary>
/// At the largest text size, in both languages, every text of every screen fits its box and
/// stays on its plate, measured as the game measures text.
/// </summary>
public sealed class TextSizeLayoutTests
{
    /// <summary>
    /// The names serve as test data and the actions are looked up by them. A name must not occur in
    /// both tables, because this one is searched first and would hide the dive screen.
    /// </summary>
    private static readonly Dictionary<string, Action<HomePanelFixture>> HomeScreens = new()
    {
        ["home"] = _ => { },
        ["upgrades"] = home => home.OpenUpgrades(),
        ["upgrade island"] = home => home.OpenUpgrades().ButtonShowIsland(),
        ["upgrade boat"] = home => home.OpenUpgrades().ButtonShowBoat(),
        ["upgrade tank"] = home => home.OpenUpgrades().ButtonShowOxyTank(),
        ["cat roster"] = home => home.OpenRoster(),
        ["gun rack"] = home => home.Home.WeaponBtn(),
        ["fish album"] = home => home.Home.FishCollectionBtn(),
        ["shop"] = home => home.Home.ShopBtn(),
        ["world map"] = home => home.Home.ShowWorldMapAtOnce(),
        ["settings: sound"] = home => Settings(home, SettingsPageId.Sound),
        ["settings: controls"] = home => Settings(home, SettingsPageId.Controls),
        ["settings: display"] = home => Settings(home, SettingsPageId.Display),
        ["settings: accessibility"] = home => Settings(home, SettingsPageId.Accessibility),
        ["languages"] = home =>
        {
            // The language list is opened from the settings dialog, so that dialog has to be up
            // first.
            Settings(home, SettingsPageId.Sound);
            DialogManager.Instance!.setting!.Button_Setting_Language();
        },
        ["daily calendar"] = home => PopupManager.Instance!.daily!.Enable(null),
        ["not enough coins"] = _ => DialogManager.Instance!.NotEnough_Dialog(EnoughType.Coin, null),
        ["rating question"] = _ => DialogManager.Instance!.Yes_No_Dialog(Localization.Get("rate.text"), Localization.Get("rate.title"), null, null,
            "rate.yes", "rate.not_now"),
        ["consent question"] = _ => ConsentQuestion.Instance!.Ask(_ => { }),
    };

    private static readonly Dictionary<string, Action<HudFixture>> DiveScreens = new()
    {
        ["dive"] = dive => dive.Hud.UpdatefillAmountOxi(0.2f),
        ["pause"] = dive => dive.Hud.PauseBtn(),
        ["continue offer"] = dive => dive.Hud.ShowContinue(() => { }),
        ["result board"] = dive =>
        {
            // Set before the board opens, so that it has a catch to show.
            dive.Hud.NumberFish = 2;
            dive.Hud.Result(() => { });
        },
    };

    public static TheoryData<string, string> Screens()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "English", "Vietnamese" })
        {
            foreach (var screen in HomeScreens.Keys.Concat(DiveScreens.Keys))
            {
                data.Add(screen, language);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_150_percent_every_text_fits_its_box_and_stays_on_its_plate(string screen, string language)
    {
        World world;
        if (HomeScreens.TryGetValue(screen, out var openHome))
        {
            var home = new HomePanelFixture();
            // Language and size are set before the screen opens: some actions read localized
            // strings at the moment they run.
            world = Prepare(home.Game.World, language);
            openHome(home);
            home.Step(40);
        }
        else
        {
            var dive = new HudFixture();
            // The dive must have reached play before its screens are opened.
            dive.WaitForPlay();
            world = Prepare(dive.Game.World, language);
            DiveScreens[screen](dive);
            dive.Game.Host.Step(6);
        }

        // Guards the check itself: if the setting did not reach the UI, the texts would be
        // measured at a smaller size and could pass wrongly.
        Assert.Equal(1.5f, world.Ui.TextScale);
        var problems = TextLayoutCheck.Problems(world);
        Assert.True(problems.Count == 0, $"{screen} in {language}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Storing the choice is not enough; ApplyTextScale carries it over to this world's UI. The
    /// language is set through a static call, so each case sets its own.
    /// </summary>
    private static World Prepare(World world, string language)
    {
        Localization.SetLanguage(language);
        Comfort.Of(world).TextScale = TextScales.Largest;
        Comfort.ApplyTextScale(world);
        return world;
    }

    /// <summary>
    /// Runs a step between opening the dialog and choosing the page, so the page is chosen on a
    /// dialog that has already had a frame.
    /// </summary>
    private static void Settings(HomePanelFixture home, SettingsPageId page)
    {
        home.Home.SettingsBtn();
        home.Step();
        DialogManager.Instance!.setting!.pages!.Show(page);
    }
}
