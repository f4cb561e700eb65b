/*
 * Shows one panel in one of two forms, remembered in _settingState, and slides it aside for the
 * language list. Enable refreshes the rows, swaps the form's title and buttons, stores the
 * callbacks and activates the object last. ButtonClose resets and hides the panel, then calls
 * _close; the two pause buttons go through it before running their own callback. The switches
 * change the audio manager and are redrawn from its values. _tween holds the running slide, which
 * is ended before another slide or a close.
 */
using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>
/// The settings dialog of the home screen, and the same dialog as the pause form of a dive: pages
/// of settings under tabs (the music and sound switches on the first), the language list that
/// slides in, and the form's own buttons. In a window it also carries the window's rows (volumes,
/// full screen, quit).
/// </summary>
public sealed class SettingsDialog : Behaviour
{
    /// <summary>
    /// The panel's x when the language list is out; 0 is its centred place.
    /// </summary>
    private const float LanguageSlide = -170f;
    /// <summary>
    /// Time for the full distance; a shorter way takes proportionally less. It equals the language
    /// list's own fade time, so slide and fade keep pace.
    /// </summary>
    private const float SlideSeconds = 0.5f;

    // Authored
    public LanguageDialog? languageDialog;
    public RectTransform? groupRect;
    public RectTransform? bgRect;
    public SettingsPages? pages;
    public SceneObject? titleSetting;
    public SceneObject? titlePause;
    public SceneObject? groupSetting;
    public SceneObject? groupPause;
    public SceneObject? btnClose;
    public Image? musicImage;
    public Image? soundImage;
    public Sprite? on;
    public Sprite? off;
    public RectTransform? musicSlider;
    public RectTransform? soundSlider;
    public WindowSettingsRows? windowRows;

    private SettingState _settingState;
    private Tween? _tween;
    private Callback? _close;
    private Callback? _resume;
    private Callback? _backHome;

    public SettingState State => _settingState;

    /// <summary>
    /// Reads only this object's own flag, so DialogManager tests its canvas as well.
    /// </summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    public void Enable(SettingState state, Callback? close, Callback? resume, Callback? backHome)
    {
        // Only one form at a time, even when the dialog is asked for again while it is open.
        ShowForm(_settingState, false);
        // The window rows go first because their refresh shows or hides them, and the pages then
        // count active rows to decide which tabs appear. In the reverse order the tabs would
        // follow the old visibility.
        windowRows?.Refresh();
        pages?.Refresh();
        if (state == SettingState.Pause)
        {
            titlePause?.SetActive(true);
            groupPause?.SetActive(true);
            btnClose?.SetActive(false);
            _resume = resume;
            _backHome = backHome;
        }
        else
        {
            // The pause form's actions stay remembered until the next pause replaces them.
            titleSetting?.SetActive(true);
            groupSetting?.SetActive(true);
            btnClose?.SetActive(true);
        }

        SetPosition(groupRect, Vector2.Zero);
        _close = close;
        // Set only after the old form was hidden above, since ShowForm needs the previous state
        // there. CloseDialog later uses this value to hide the right form.
        _settingState = state;
        UpdateSwitches();
        SceneObject.SetActive(true);
    }

    public void ButtonClose()
    {
        CloseDialog();
        _close?.Invoke();
        Click();
    }

    public void ButtonChangeMusic()
    {
        if (AudioManager.Instance is { } audio)
        {
            audio.Music = !audio.Music;
        }

        UpdateSwitches();
        Click();
    }

    public void ButtonChangeSound()
    {
        if (AudioManager.Instance is { } audio)
        {
            audio.Sound = !audio.Sound;
        }

        UpdateSwitches();
        Click();
    }

    public void Button_Setting_Connect() => Click();

    public void Button_Setting_LeaderBoard() => Click();

    public void Button_Setting_Language()
    {
        // A running slide is stopped first, so x below is where the panel stands now and the new
        // slide starts from there without a jump.
        EndSlide();
        if (groupRect is null || languageDialog is null)
        {
            Click();
            return;
        }

        float x = groupRect.AnchoredPosition.X;
        if (languageDialog.IsShown)
        {
            languageDialog.Disable();
            // The time follows the distance left: from x = -85 the way back takes -85 / -170 * 0.5
            // = 0.25 seconds.
            Slide(x, 0f, x / LanguageSlide * SlideSeconds);
        }
        else
        {
            languageDialog.Enable();
            // From x = 0 this gives 170 / 170 * 0.5 = 0.5 seconds; from -85, half of that.
            Slide(x, LanguageSlide, (x - LanguageSlide) / -LanguageSlide * SlideSeconds);
        }

        Click();
    }

    public void Button_Setting_Rate()
    {
        if (GamePage.IsRated)
        {
            return;
        }

        GamePage.Open(World);
        Click();
    }

    public void Button_Pause_Resume()
    {
        // Closing comes before the callback because _close hides the shared canvas; a dialog
        // opened by the callback would otherwise be hidden with it.
        ButtonClose();
        _resume?.Invoke();
        Click();
    }

    public void Button_Pause_Home()
    {
        ButtonClose();
        _backHome?.Invoke();
        Click();
    }

    private void CloseDialog()
    {
        // Without this a running slide would go on moving the panel after it has been centred.
        EndSlide();
        if (languageDialog is { IsVisible: true })
        {
            // Also a list still fading away: the next opening starts with the panel centred.
            SetPosition(groupRect, Vector2.Zero);
            languageDialog.HideNow();
        }

        ShowForm(_settingState, false);
        SceneObject.SetActive(false);
    }

    private void ShowForm(SettingState state, bool show)
    {
        if (state == SettingState.Pause)
        {
            titlePause?.SetActive(show);
            groupPause?.SetActive(show);
        }
        else
        {
            titleSetting?.SetActive(show);
            groupSetting?.SetActive(show);
        }
    }

    private void UpdateSwitches()
    {
        var audio = AudioManager.Instance;
        // With no audio manager both switches show as on.
        ShowSwitch(musicImage, musicSlider, audio?.Music ?? true);
        ShowSwitch(soundImage, soundSlider, audio?.Sound ?? true);
    }

    private void ShowSwitch(Image? image, RectTransform? knob, bool isOn) => SwitchLook.Show(image, knob, isOn, on, off);

    /// <summary>
    /// Moves the panel along x only, holding the y it had at the start. The caller must have
    /// checked groupRect for null and ended the previous slide, as _tween is overwritten here.
    /// </summary>
    private void Slide(float from, float to, float seconds)
    {
        var group = groupRect!;
        float y = group.AnchoredPosition.Y;
        _tween = Tweens.Float(from, to, seconds, v => group.AnchoredPosition = new Vector2(v, y))
            .OnComplete(() => _tween = null);
    }

    private void EndSlide()
    {
        _tween?.Kill();
        _tween = null;
    }

    private static void Click() => AudioManager.Instance?.Play(SoundType.Click);

    private static void SetPosition(RectTransform? rect, Vector2 position)
    {
        if (rect is not null)
        {
            rect.AnchoredPosition = position;
        }
    }
}
