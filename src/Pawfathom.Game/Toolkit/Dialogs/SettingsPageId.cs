namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>The pages of the settings dialog, in the order their tabs stand.</summary>
public enum SettingsPageId
{
    Sound = 0,
    Controls = 1,
    Display = 2,
    Accessibility = 3,
}
