using System.Diagnostics;
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// Opens a web page in the player's browser with the system's own opener (see
/// <see cref="LinkOpenerCommand"/>). Only absolute http and https addresses are handed
/// over, as one argument of a started program, never through a shell command line.
/// </summary>
public sealed class BrowserLinkOpener : ILinkOpener
{
    private readonly HostSystem _system;
    private readonly Func<ProcessStartInfo, bool> _start;

    public BrowserLinkOpener(HostSystem system)
        : this(system, StartProcess)
    {
    }

    /// <summary>For tests: <paramref name="start"/> receives what would be started.</summary>
    public BrowserLinkOpener(HostSystem system, Func<ProcessStartInfo, bool> start)
    {
        _system = system;
        _start = start;
    }

    public bool Open(Uri address)
    {
        if (!IsWebAddress(address))
        {
            Log.Warning($"Link refused: '{address}' is not an absolute http or https address.");
            return false;
        }

        var info = LinkOpenerCommand.For(_system, address);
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

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
