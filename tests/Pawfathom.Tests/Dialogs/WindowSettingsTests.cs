/*
 * Covers what the settings dialog gains when the host registers window controls, and how a dive
 * pauses when the window loses focus. Home registers FakeControls before the boot and returns it,
 * so a test can compare the rows with the values on the host's side. Pointer input is sent in
 * separate steps, because the game reads it once per step. The last test runs a dive up to aiming,
 * then sends a lost focus and pad presses through the input queue.
 */
using System.Numerics;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Scenes.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Dialogs;
using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.AudioManagerTests;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Dialogs;

/// <summary>The settings dialog where the host has a window: volumes, full screen and quit; and pausing from the window.</summary>
public sealed class WindowSettingsTests
{
    /// <summary>
    /// Stands in for the host's window and keeps plain values. IsFullscreen can also be set from
    /// outside the dialog, which lets a test play a change the host makes itself, and Quits counts
    /// calls without ending anything.
    /// </summary>
    private sealed class FakeControls : IWindowControls
    {
        public int MusicVolume { get; set; } = 100;

        public int EffectsVolume { get; set; } = 100;

        public bool IsFullscreen { get; set; }

        public int Quits { get; private set; }

        public void SetFullscreen(bool on) => IsFullscreen = on;

        public void Quit() => Quits++;
    }

    private static SettingsDialog Settings => DialogManager.Instance!.setting!;

    private static (GameFixture Game, FakeControls Controls, StartLogDevice Device) Home()
    {
        // 40 differs from the fake's default of 100, so a row that shows 40 must have read it from
        // the host.
        var controls = new FakeControls { MusicVolume = 40 };
        var services = new ServiceRegistry();
        services.Register<IWindowControls>(controls);
        var device = new StartLogDevice();
        var game = new GameFixture(audio: device, services: services);
        game.BootToHome();
        return (game, controls, device);
    }

    [Fact]
    public void The_window_rows_sit_on_the_sound_and_display_pages_and_show_and_change_the_hosts_settings()
    {
        var (game, controls, _) = Home();
        game.Tap("HomeCanvas", "Settings");
        var rows = Settings.windowRows!;

        Assert.Equal(SettingsDialogBuilder.PanelSize, Settings.bgRect!.SizeDelta);
        Assert.Equal(40, rows.musicVolume!.Value);
        Assert.Equal("40", rows.musicVolumeText!.Value);
        Assert.False(game.Object("DialogCanvas", "Settings", "Connect").ActiveSelf);

        // A press at the slider's three-quarter mark, then a drag to its left end.
        var slider = rows.effectsVolume!.RectTransform.ScreenRect;
        // Three quarters along a slider that runs from 0 to 100 gives 75; the height is halved to
        // press on its middle line.
        var at = new Vector2(slider.X + slider.Width * 0.75f, slider.Y + slider.Height / 2f);
        game.Host.PointerDown(at);
        game.Host.Step();
        Assert.Equal(75, controls.EffectsVolume);
        // Goes 40 units past the left end while still held, so the value must stop at 0 and not
        // turn negative.
        game.Host.PointerMove(new Vector2(slider.X - 40f, at.Y));
        game.Host.Step();
        game.Host.PointerUp(new Vector2(slider.X - 40f, at.Y));
        game.Host.Step();
        Assert.Equal(0, controls.EffectsVolume);
        Assert.Equal("0", rows.effectsVolumeText!.Value);

        Assert.False(game.Object("DialogCanvas", "Settings", "Fullscreen").ActiveInHierarchy);
        game.Tap("DialogCanvas", "Settings", "TabDisplay");
        Assert.Equal(SettingsPageId.Display, Settings.pages!.Current);
        // Changing the page hides the volume rows, as the full-screen row was hidden before it.
        Assert.False(rows.musicVolume.SceneObject.ActiveInHierarchy);
        game.Tap("DialogCanvas", "Settings", "Fullscreen", "Switch");
        Assert.True(controls.IsFullscreen);
        Assert.Equal(new Vector2(35f, 0f), rows.fullscreenKnob!.AnchoredPosition);
        // Changed behind the dialog's back: the knob must follow the host within one step, from 35
        // to -35, without a click.
        controls.IsFullscreen = false;
        game.Host.Step();
        Assert.Equal(new Vector2(-35f, 0f), rows.fullscreenKnob.AnchoredPosition);

        game.Tap("DialogCanvas", "Settings", "Quit");
        Assert.Equal(1, controls.Quits);
    }

    [Fact]
    public void Effects_and_music_follow_their_own_volume()
    {
        var (game, _, device) = Home();
        game.World.Audio.SetGroupVolume(AudioGroup.Effects, 0.25f);
        AudioManager.Instance!.Play(SoundType.CoinCollect);
        game.Host.Step();

        // Takes the latest start of this clip. Its own volume is full, so the group's 0.25 is what
        // the device receives.
        var (_, volume) = device.Starts.Last(s => s.Clip == "CoinCollect");
        Assert.Equal(0.25f, volume, 3);
        var music = AudioManager.Instance.musicSource!.SceneObject.GetComponent<AudioSource>()!;
        Assert.Equal(AudioGroup.Music, music.Group);
    }

    [Fact]
    public void Losing_focus_in_a_dive_opens_the_pause_form_which_stays_until_the_player_resumes()
    {
        var (game, _, _) = Home();
        RootManager.Instance!.PlayGame(true);
        // The pause button alone is not enough, as the hook must also be ready to shoot or the aim
        // below would test nothing. The wait is capped at 1800 steps.
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { allowShoot: true } && game.World.Scenes.Find("Pause") is { ActiveInHierarchy: true }, 60 * 30));

        // Mid-aim: the host lets go of everything as the focus goes, and that is no shot.
        game.Host.PointerDownAtWorld(new Vector2(2f, -1f));
        game.Host.Step();
        // Release comes before the lost focus, in the order a host sends them. Letting go of the
        // pointer normally ends an aim, so allowShoot still being true shows that no shot was
        // fired.
        game.World.Input.ReleaseAll();
        game.World.Input.QueueFocusLost();
        game.Host.Step();
        Assert.True(ThrowHook.Instance!.allowShoot);
        Assert.True(Settings.IsOpen);
        Assert.Equal(SettingState.Pause, Settings.State);
        // The host's steps go on while game time stands still, so this second would reveal a form
        // that closes by itself.
        game.Host.StepSeconds(1f);
        Assert.Equal(0f, Time.TimeScale);

        // A pad's Start resumes from the pause form, and pauses again.
        game.Host.TapKey(Key.PadStart);
        Assert.False(Settings.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        // The second press has to open the form again, which shows that Start works both ways.
        game.Host.TapKey(Key.PadStart);
        Assert.True(Settings.IsOpen);
    }
}
