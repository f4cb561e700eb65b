using System.Diagnostics;

namespace Pawfathom.Desktop.Setup;

/// <summary>
/// What is started to open a web page on each system: xdg-open on Linux and open on macOS, with
/// the address as their only argument, and on Windows the shell's own handler for the address.
/// No command line is ever read by a shell, so nothing in an address can become a command.
/// </summary>
public static class LinkOpenerCommand
{
    public static ProcessStartInfo For(HostSystem system, Uri address)
    {
        string text = address.AbsoluteUri;
        if (system == HostSystem.Windows)
        {
            // ShellExecute opens the address with the player's browser; no cmd.exe reads it.
            return new ProcessStartInfo(text) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(system == HostSystem.MacOS ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(text);
        return info;
    }
}
