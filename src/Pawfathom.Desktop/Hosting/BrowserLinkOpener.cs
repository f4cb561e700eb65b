using System.Diagnostics;
using System.Runtime.InteropServices;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// Opens a web page in the player's browser with the desktop's own opener (xdg-open, open, or on
/// Windows the URL handler that "start" uses). Only absolute http and https addresses are handed
/// over, as one argument of a started program, never through a shell command line.
/// </summary>
public sealed class BrowserLinkOpener : ILinkOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    public BrowserLinkOpener()
        : this(StartProcess)
    {
    }

    /// <summary>For tests: <paramref name="start"/> receives what would be started.</summary>
    public BrowserLinkOpener(Func<ProcessStartInfo, bool> start) => _start = start;

    public bool Open(Uri address)
    {
        if (!IsWebAddress(address))
        {
            Log.Warning($"Link refused: '{address}' is not an absolute http or https address.");
            return false;
        }

        var info = StartInfoFor(address);
        try
        {
            return _start(info);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Link not opened: {info.FileName} could not be started ({exception.Message}).");
            return false;
        }
    }

    public static bool IsWebAddress(Uri? address) =>
        address is { IsAbsoluteUri: true }
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(address.Host);

    /// <summary>What is started for this system: the opener program with the address as its only argument.</summary>
    public static ProcessStartInfo StartInfoFor(Uri address)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        string text = address.AbsoluteUri;
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            // What the shell's "start" does for a web address, without cmd reading the address.
            info.FileName = "rundll32.exe";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
            info.ArgumentList.Add(text);
        }
        else
        {
            info.FileName = RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";
            info.ArgumentList.Add(text);
        }

        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
