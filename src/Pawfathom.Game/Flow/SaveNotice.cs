using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Flow;

/// <summary>
/// A small note across the top of the window telling the player about trouble with their save:
/// progress recovered from the backup, progress lost to damage (the files kept aside), a save
/// that could not be written, or a state folder (the log) that stopped taking writes; and the game's other notes told through <see cref="Tell"/> (a page
/// that could not be opened). It sits above every scene and dialog, takes no input but its own
/// clicks, and goes away when clicked. One note at a time; the next waits until it is closed, and
/// save trouble goes first.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public SceneObject? panel;
    public Text? titleText;
    public Text? bodyText;

    /// <summary>Where the note stands across on the open screen: between the home's left buttons and its counters.</summary>
    public float besideButtonsX { get; set; }

    private readonly Action _refresh;
    private readonly Queue<NoticeText> _told = new();
    private readonly List<(LinkOpening Opening, NoticeText Note)> _watched = new();
    private SaveTrouble? _shown;
    private NoticeText? _note;

    public SaveNotice() => _refresh = Refresh;

    /// <summary>The trouble on show, or null when the note is closed.</summary>
    public SaveTrouble? Shown => _shown;

    /// <summary>The note on show (its text keys and the figure put into its body), or null when closed.</summary>
    public NoticeText? Note => _note;

    /// <summary>Closes the note; a note still waiting shows on the next frame.</summary>
    public void Dismiss()
    {
        _shown = null;
        _note = null;
        panel?.SetActive(false);
    }

    /// <summary>Queues a note of the game's own; the same note already on show or waiting is not told twice.</summary>
    public void Tell(NoticeText note)
    {
        if (_note != note && !_told.Contains(note))
        {
            _told.Enqueue(note);
        }
    }

    /// <summary>Tells <paramref name="note"/> if the page being opened turns out not to open; nothing when it opens.</summary>
    public void TellIfFails(LinkOpening opening, NoticeText note) => _watched.Add((opening, note));

    public static string TitleKey(SaveTroubleKind kind) => kind switch
    {
        SaveTroubleKind.RecoveredFromBackup => "save.recovered.title",
        SaveTroubleKind.StartedFresh => "save.fresh.title",
        SaveTroubleKind.StateNotWritten => "save.state.title",
        _ => "save.failed.title",
    };

    public static string BodyKey(SaveTroubleKind kind) => kind switch
    {
        SaveTroubleKind.RecoveredFromBackup => "save.recovered.body",
        SaveTroubleKind.StartedFresh => "save.fresh.body",
        SaveTroubleKind.StateNotWritten => "save.state.body",
        _ => "save.failed.body",
    };

    private void WatchOpenings()
    {
        for (int i = _watched.Count - 1; i >= 0; i--)
        {
            var (opening, note) = _watched[i];
            if (opening.IsPending)
            {
                continue;
            }

            _watched.RemoveAt(i);
            if (opening.HasFailed)
            {
                Log.Warning("A page could not be opened: the opener gave up after starting.");
                Tell(note);
            }
        }
    }

    protected override void OnEnable() => Localization.LanguageChanged += _refresh;

    protected override void OnDisable() => Localization.LanguageChanged -= _refresh;

    protected override void Update()
    {
        WatchOpenings();
        if (_note is not null)
        {
            return;
        }

        if (World.Preferences.TakeTrouble() is { } trouble)
        {
            _shown = trouble;
            _note = new NoticeText(TitleKey(trouble.Kind), BodyKey(trouble.Kind), trouble.Folder);
        }
        else if (_told.TryDequeue(out var told))
        {
            _note = told;
        }
        else
        {
            return;
        }

        Refresh();
        if (panel?.GetComponent<RectTransform>() is { } rect)
        {
            // Over a dialog or panel (the settings' "Rate us") the note is centred on it, not beside the home's buttons.
            rect.AnchoredPosition = rect.AnchoredPosition with { X = World.Ui.IsModalOpen ? 0f : besideButtonsX };
        }

        panel?.SetActive(true);
    }

    private void Refresh()
    {
        if (_note is not { } note)
        {
            return;
        }

        if (titleText is not null)
        {
            titleText.Value = Localization.Get(note.TitleKey);
        }

        if (bodyText is not null)
        {
            bodyText.Value = Localization.Format(note.BodyKey, note.Argument);
        }
    }
}
