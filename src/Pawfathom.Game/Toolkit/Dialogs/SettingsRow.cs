using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>
/// One row of a settings page: it shows its setting's current value whenever its page comes into
/// view, and applies a change the moment the player makes it.
/// </summary>
public sealed class SettingsRow : Behaviour
{
    /// <summary>Reads the setting and shows it; the row's builder hands it in.</summary>
    public Action? refresh { get; set; }

    public void Refresh() => refresh?.Invoke();
}
