namespace Pawfathom.Desktop.Setup;

/// <summary>The kinds of system the game runs on, for what differs between them: folders, the link opener, reminders.</summary>
public enum HostSystem
{
    /// <summary>Linux and the other Unix desktops that follow the freedesktop conventions.</summary>
    Linux,

    Windows,

    MacOS,
}
