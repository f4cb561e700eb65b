/*
 * Plays whole taps through the running game, with press and release falling between two frames, to
 * check that neither half is lost. Dive taps its way from the home screen over the map into a dive
 * and returns once the fishing view is ready; the other tests then act through the host and read
 * the live ThrowHook, AISpawners and DialogManager instances. Input is queued on the host, so a
 * test that sends raw pointer events must call Step before it looks at the result.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Timing;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Dialogs;

/// <summary>Clicks and key taps whose press and release reach the game between two frames, through the real game.</summary>
public sealed class QuickTapTests
{
    /// <summary>
    /// Looked up on every use, so it follows the manager of the game booted last.
    /// </summary>
    private static SettingsDialog Settings => DialogManager.Instance!.setting!;

    /// <summary>
    /// Must run before ThrowHook.Instance or AISpawners.Instance is read. Each stage is awaited
    /// with a limit on the number of steps, so a lost tap fails at its own stage instead of
    /// hanging.
    /// </summary>
    private static GameFixture Dive()
    {
        var game = new GameFixture(seed: 3);
        game.BootToHome();
        game.Tap("HomeCanvas", "Play");
        Assert.True(game.Host.StepUntil(Pawfathom.Game.Bots.HomeRoute.MapIsReady, 60 * 10), "a tap on the sail button never reached the map");
        game.Tap("HomeCanvas", "Island0", "Button");
        game.Tap("HomeCanvas", "IslandCard", "Start");
        // Playing alone is not enough: allowShoot must be true as well, or a test's first shot
        // could be refused.
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing, allowShoot: true }, 60 * 30),
            "a tap on the map's start button never started a dive");
        // The buttons appear once the camera has flown down to the fishing view.
        Assert.True(game.Host.StepUntil(() => game.World.Scenes.Find("Pause") is { ActiveInHierarchy: true }, 60 * 10));
        return game;
    }

    [Fact]
    public void Taps_open_settings_and_the_language_list_and_each_esc_closes_one_of_them()
    {
        var game = new GameFixture();
        game.BootToHome();

        game.Tap("HomeCanvas", "Settings");
        Assert.True(Settings.IsOpen);
        game.Tap("DialogCanvas", "Settings", "Language");
        Assert.True(Settings.languageDialog!.IsShown);

        // The list lies on top, so the first Esc closes it and leaves the settings open for the
        // second.
        game.Host.TapKey(Key.Escape);
        Assert.False(Settings.languageDialog.IsShown);
        Assert.True(Settings.IsOpen);
        // Lets the list finish sliding away, which takes half a second, before the next Esc.
        game.Host.StepSeconds(0.6f);

        game.Host.TapKey(Key.Escape);
        Assert.False(Settings.IsOpen);
        Assert.False(DialogManager.Instance!.IsAnyOpen);
        Assert.Equal("UI", game.ActiveScene);
    }

    [Theory]
    [InlineData(Key.Digit1, "ButtonBait", BoosterId.Bait)]
    [InlineData(Key.Digit3, "ButtonSnow", BoosterId.Snow)]
    [InlineData(Key.Digit2, "ButtonFishNet", BoosterId.FishNet)]
    public void A_booster_key_tap_does_what_a_tap_on_its_button_does(Key key, string button, BoosterId booster)
    {
        var game = Dive();
        var shooter = ThrowHook.Instance!;

        // Four presses alternate between key and button: key selects, button clears, button
        // selects, key clears. Either one can therefore undo what the other did.
        game.Host.TapKey(key);
        Assert.Equal(booster, shooter.boosterId);
        game.Tap("BoosterPanel", button);
        Assert.Equal(BoosterId.None, shooter.boosterId);
        game.Tap("BoosterPanel", button);
        Assert.Equal(booster, shooter.boosterId);
        game.Host.TapKey(key);
        Assert.Equal(BoosterId.None, shooter.boosterId);

        // Like a click, a key does nothing while its button is out of sight.
        game.Object("BoosterPanel").SetActive(false);
        game.Host.TapKey(key);
        Assert.Equal(BoosterId.None, shooter.boosterId);
    }

    [Fact]
    public void Resting_the_pointer_on_a_booster_names_it_in_either_language_but_an_aim_across_it_does_not()
    {
        var game = Dive();
        var bubble = game.Object("BoosterPanel", "HintButtonFishNet").GetComponent<Pawfathom.Platform.UI.CanvasGroup>()!;
        var name = game.Object("BoosterPanel", "HintButtonFishNet", "Name").GetComponent<Pawfathom.Platform.UI.Text>()!;
        var button = game.Middle("BoosterPanel", "ButtonFishNet");

        game.Host.PointerMove(button);
        // The pointer's new place takes effect on a frame, so the bubble is read after a step.
        game.Host.Step();
        Assert.Equal(1f, bubble.Alpha);
        // The 2 matches the Digit2 key that selects this booster.
        Assert.Equal("Fishing net (2)", name.Value);
        LanguageManager.Instance!.SetLanguage_Vietnamese();
        // No step or new hover comes between, so the visible name must follow the language change
        // at once.
        Assert.Equal("Lưới đánh cá (2)", name.Value);

        game.Host.PointerMove(button + new System.Numerics.Vector2(0f, 400f));
        game.Host.Step();
        Assert.Equal(0f, bubble.Alpha);
        // The press starts 400 units away from the button and is dragged onto it while held, which
        // is an aim and must not bring up the bubble.
        game.Host.PointerDown(button + new System.Numerics.Vector2(0f, 400f));
        game.Host.Step();
        game.Host.PointerMove(button);
        game.Host.Step();
        Assert.Equal(0f, bubble.Alpha);
    }

    [Fact]
    public void A_tap_on_the_water_fires_at_once()
    {
        var game = Dive();
        var shooter = ThrowHook.Instance!;
        var dive = AISpawners.Instance!;
        var target = dive.Fishes[0].Position;
        float oxygen = dive._curTimeOxi;

        // Press and release arrive with no step between them, so a single frame has to turn both
        // into a shot.
        game.Host.PointerDownAtWorld(target);
        game.Host.PointerUpAtWorld(target);
        game.Host.Step();

        // Firing takes away the permission to shoot, so false here means that the shot has left.
        Assert.False(shooter.allowShoot);
        // The shot must use about a fifth of the hero's oxygen property, with one unit of slack:
        // for a property of 100, oxygen has to fall by more than 19.
        Assert.True(dive._curTimeOxi < oxygen - GameControl.Instance!.GetOxygenPropertyHero / 5f + 1f);
    }

    [Fact]
    public void Behind_the_pause_form_and_the_continue_offer_neither_keys_nor_the_pointer_reach_the_dive()
    {
        var game = Dive();
        var shooter = ThrowHook.Instance!;

        game.Host.TapKey(Key.Escape);
        Assert.True(Settings.IsOpen);
        game.Host.TapKey(Key.Digit2);
        Assert.Equal(BoosterId.None, shooter.boosterId);
        game.Host.TapKey(Key.Escape);
        // The pause must be fully lifted before the second half, which needs a running dive.
        Assert.Equal(1f, Time.TimeScale);

        // An aim held when the offer comes up is let go without a shot.
        game.Host.PointerDownAtWorld(new System.Numerics.Vector2(2f, -1f));
        game.Host.Step();
        // Empties the oxygen while the pointer is still down; this is what brings up the continue
        // offer.
        AISpawners.Instance!.SetOxygen(0f);
        Assert.True(game.Host.StepUntil(() => game.World.Scenes.Find("Continue") is { ActiveInHierarchy: true }, 60));
        game.Host.PointerUpAtWorld(new System.Numerics.Vector2(2f, -1f));
        game.Host.TapKey(Key.Digit2);
        game.Host.TapKey(Key.Digit1);
        game.Host.Tap(new System.Numerics.Vector2(1500f, 700f));

        Assert.Equal(BoosterId.None, shooter.boosterId);
        // Still true after the release and the later tap, so neither of them fired.
        Assert.True(shooter.allowShoot);
    }
}
