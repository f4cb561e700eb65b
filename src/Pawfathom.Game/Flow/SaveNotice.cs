using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Flow;

/// <summary>
/// A small note across the top of the window telling the player about trouble with their save:
/// progress recovered from the backup, progress lost to damage (the files kept aside), or a save
/// that could not be written. It sits above every scene and dialog, takes no input but its own
/// clicks, and goes away when clicked. One note at a time; the next waits until it is closed.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public SceneObject? panel;
    public Text? titleText;
    public Text? bodyText;

    private readonly Action _refresh;
    private SaveTrouble? _shown;

    public SaveNotice() => _refresh = Refresh;

    /// <summary>The trouble on show, or null when the note is closed.</summary>
    public SaveTrouble? Shown => _shown;

    /// <summary>Closes the note; a trouble still waiting shows on the next frame.</summary>
    public void Dismiss()
    {
        _shown = null;
        panel?.SetActive(false);
    }

    public static string TitleKey(SaveTroubleKind kind) => kind switch
    {
        SaveTroubleKind.RecoveredFromBackup => "save.recovered.title",
        SaveTroubleKind.StartedFresh => "save.fresh.title",
        _ => "save.failed.title",
    };

    public static string BodyKey(SaveTroubleKind kind) => kind switch
    {
        SaveTroubleKind.RecoveredFromBackup => "save.recovered.body",
        SaveTroubleKind.StartedFresh => "save.fresh.body",
        _ => "save.failed.body",
    };

    protected override void OnEnable() => Localization.LanguageChanged += _refresh;

    protected override void OnDisable() => Localization.LanguageChanged -= _refresh;

    protected override void Update()
    {
        if (_shown is not null || World.Preferences.TakeTrouble() is not { } trouble)
        {
            return;
        }

        _shown = trouble;
        Refresh();
        panel?.SetActive(true);
    }

    private void Refresh()
    {
        if (_shown is not { } trouble)
        {
            return;
        }

        if (titleText is not null)
        {
            titleText.Value = Localization.Get(TitleKey(trouble.Kind));
        }

        if (bodyText is not null)
        {
            bodyText.Value = Localization.Format(BodyKey(trouble.Kind), trouble.Folder);
        }
    }
}
