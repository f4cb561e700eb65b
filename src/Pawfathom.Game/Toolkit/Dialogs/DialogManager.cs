/*
 * Opens each modal dialog by activating the shared canvas and the dialog's own object, and hides
 * that canvas when the dialog is answered. The settings, pause and not-enough dialogs receive
 * HideCanvas as a callback. The message and yes/no dialogs get button listeners at each opening,
 * and both their buttons and Esc go through ClickThen, which closes and detaches before it runs
 * the callback. Update watches the back input and leaves the choice of dialog to CloseTopDialog.
 */
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>
/// Modal dialogs on one layer above the screen: settings (and its pause form), not enough
/// currency, a message and a yes/no question. On the desktop Esc closes the top dialog.
/// </summary>
public sealed class DialogManager : Singleton<DialogManager>
{
    // Authored
    public SceneObject? canvas;
    public SettingsDialog? setting;
    public NotEnoughDialog? notEnough;
    public SceneObject? messageDialog;
    public SceneObject? yesNoDialog;
    public Text? messageText;
    public Text? messageButtonText;
    public Text? yesNoText;
    public Text? yesNoTitleText;
    public Button? btnAccept;
    public Button? btnIgnore;
    public Button? btnYes;
    public Button? btnNo;
    public Text? yesCaptionText;
    public Text? noCaptionText;

    public const string YesCaptionKey = "common.yes";
    public const string NoCaptionKey = "common.no";

    private Callback? _accept;
    /// <summary>
    /// What the ignore or no button does in the message or yes/no dialog opened last. The two
    /// dialogs share this field, and CloseTopDialog runs it so that Esc answers as that button
    /// would.
    /// </summary>
    private Callback? _ignore;

    /// <summary>True while any dialog is on screen.</summary>
    public bool IsAnyOpen => canvas is { ActiveSelf: true };

    /// <summary>The pause form is up with nothing over it.</summary>
    public bool IsOnlyPauseOpen =>
        IsAnyOpen && setting is { IsOpen: true, State: SettingState.Pause } && messageDialog is not { ActiveSelf: true }
        && yesNoDialog is not { ActiveSelf: true } && notEnough is not { SceneObject.ActiveSelf: true };

    public void Setting_Dialog()
    {
        canvas?.SetActive(true);
        setting?.Enable(SettingState.Setting, HideCanvas, null, null);
    }

    public void Pause_Dialog(Callback? resume, Callback? home)
    {
        canvas?.SetActive(true);
        setting?.Enable(SettingState.Pause, HideCanvas, resume, home);
    }

    public void NotEnough_Dialog(EnoughType type, Callback? accept)
    {
        canvas?.SetActive(true);
        // The canvas goes down before accept runs, so a dialog opened by accept can raise it
        // again. In the reverse order HideCanvas would hide that new dialog.
        notEnough?.Enable(type, () =>
        {
            HideCanvas();
            accept?.Invoke();
        }, HideCanvas);
    }

    public void Message_Dialog(string message, string buttonMessage, Callback? callbackAccept, Callback? callbackIgnore)
    {
        canvas?.SetActive(true);
        messageDialog?.SetActive(true);
        SetText(messageText, message);
        // A null or empty label falls back to the built-in wording.
        SetText(messageButtonText, string.IsNullOrEmpty(buttonMessage) ? LanguageManager.Pick("OK", "Đồng ý") : buttonMessage);
        _accept = callbackAccept;
        _ignore = callbackIgnore;
        // Listeners are added at each opening and hold this call's callbacks. DisableCanvas takes
        // them off again, so a close that bypasses it would leave them on the buttons.
        btnAccept?.OnClick.AddListener(() => ClickThen(callbackAccept));
        btnIgnore?.OnClick.AddListener(() => ClickThen(callbackIgnore));
    }

    public void Yes_No_Dialog(string message, string titleMessage, Callback? callbackYes, Callback? callbackNo) =>
        Yes_No_Dialog(message, titleMessage, callbackYes, callbackNo, YesCaptionKey, NoCaptionKey);

    /// <summary>The yes/no question with its two buttons worded by the texts of <paramref name="yesKey"/> and <paramref name="noKey"/>.</summary>
    public void Yes_No_Dialog(string message, string titleMessage, Callback? callbackYes, Callback? callbackNo, string yesKey, string noKey)
    {
        // Captions are written at each opening, the default ones included, so the wording of an
        // earlier question does not carry over.
        SetText(yesCaptionText, Localization.Get(yesKey));
        SetText(noCaptionText, Localization.Get(noKey));
        canvas?.SetActive(true);
        yesNoDialog?.SetActive(true);
        SetText(yesNoText, message);
        SetText(yesNoTitleText, titleMessage);
        _accept = callbackYes;
        _ignore = callbackNo;
        btnYes?.OnClick.AddListener(() => ClickThen(callbackYes));
        btnNo?.OnClick.AddListener(() => ClickThen(callbackNo));
    }

    public void DisableCanvas()
    {
        // Dropping the actions keeps a later dialog from running this one's callbacks.
        if (messageDialog is { ActiveSelf: true })
        {
            messageDialog.SetActive(false);
            btnAccept?.OnClick.RemoveAllListeners();
            btnIgnore?.OnClick.RemoveAllListeners();
        }

        if (yesNoDialog is { ActiveSelf: true })
        {
            yesNoDialog.SetActive(false);
            btnYes?.OnClick.RemoveAllListeners();
            btnNo?.OnClick.RemoveAllListeners();
        }

        HideCanvas();
    }

    protected override void Update()
    {
        var input = World.Input;
        // CloseTopDialog runs only on a back press, and the press is consumed only when it returns
        // true. With no dialog open the press is left for other code to read.
        if (input.BackDown && CloseTopDialog())
        {
            input.ConsumeBack();
        }
    }

    /// <summary>
    /// Closes the one thing on top the way its own back button would (the language list before the
    /// settings dialog under it); false when no dialog is open.
    /// </summary>
    public bool CloseTopDialog()
    {
        if (!IsAnyOpen)
        {
            return false;
        }

        // The branches are tested from the top layer down and only the first match acts, so one
        // press answers one dialog.
        if (messageDialog is { ActiveSelf: true })
        {
            var ignore = _ignore;
            ClickThen(ignore);
        }
        else if (yesNoDialog is { ActiveSelf: true })
        {
            var no = _ignore;
            ClickThen(no);
        }
        else if (notEnough is { SceneObject.ActiveSelf: true })
        {
            notEnough.ButtonClose();
            AudioManager.Instance?.Play(SoundType.Click);
        }
        else if (setting is { IsOpen: true })
        {
            if (setting.languageDialog is { IsShown: true })
            {
                setting.Button_Setting_Language();
            }
            else if (setting.State == SettingState.Pause)
            {
                // Esc on the pause form takes the resume button's path; a plain ButtonClose would
                // hide the form without running the resume callback.
                setting.Button_Pause_Resume();
            }
            else
            {
                setting.ButtonClose();
            }
        }
        else
        {
            // The canvas is up but none of the dialogs is active. Hiding it still counts as a
            // close, so the press is consumed.
            HideCanvas();
        }

        return true;
    }

    /// <summary>
    /// The order matters: the callback may open another dialog, and DisableCanvas running after it
    /// would hide that dialog and strip its new listeners. A null callback just closes.
    /// </summary>
    private void ClickThen(Callback? callback)
    {
        AudioManager.Instance?.Play(SoundType.Click);
        DisableCanvas();
        callback?.Invoke();
    }

    private void HideCanvas() => canvas?.SetActive(false);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
