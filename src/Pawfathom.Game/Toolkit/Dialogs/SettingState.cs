namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>The two forms of the settings dialog.</summary>
public enum SettingState
{
    Setting = 0,
    Pause = 1,
}
