using System.Diagnostics;
using Pawfathom.Desktop.Setup;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;

namespace Pawfathom.Desktop.Hosting;

/// <summary>
/// Opens a web page in the player's browser with the system's own opener (see
/// <see cref="LinkOpenerCommand"/>). Only absolute http and https addresses are handed over, as
/// one argument of a started program, never through a shell command line. The opener can
/// start and then find no browser: its exit is awaited in the background, and a failing exit code
/// is the request's verdict; one still running after <see cref="VerdictWait"/> has found a browser.
/// </summary>
public sealed class BrowserLinkOpener : ILinkOpener
{
    /// <summary>How long the opener's exit is awaited before it counts as having opened the page.</summary>
    public static readonly TimeSpan VerdictWait = TimeSpan.FromSeconds(20);

    private readonly HostSystem _system;
    private readonly Func<ProcessStartInfo, LinkOpening> _start;

    public BrowserLinkOpener(HostSystem system)
        : this(system, StartProcess)
    {
    }

    /// <summary>For tests: <paramref name="start"/> receives what would be started.</summary>
    public BrowserLinkOpener(HostSystem system, Func<ProcessStartInfo, LinkOpening> start)
    {
        _system = system;
        _start = start;
    }

    public LinkOpening Open(Uri address)
    {
        if (!IsWebAddress(address))
        {
            Log.Warning($"Link refused: '{address}' is not an absolute http or https address.");
            return LinkOpening.Failed();
        }

        var info = LinkOpenerCommand.For(_system, address);
        try
        {
            return _start(info);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Link not opened: {info.FileName} could not be started ({exception.Message}).");
            return LinkOpening.Failed();
        }
    }

    public static bool IsWebAddress(Uri? address) =>
        address is { IsAbsoluteUri: true }
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(address.Host);

    private static LinkOpening StartProcess(ProcessStartInfo info)
    {
        var process = Process.Start(info);
        if (process is null)
        {
            // The Windows shell hands an address to a browser already running and starts nothing
            // new; a shell that could not open it throws instead.
            return info.UseShellExecute ? LinkOpening.Opened() : LinkOpening.Failed();
        }

        var opening = LinkOpening.Started();
        _ = AwaitVerdict(process, opening);
        return opening;
    }

    private static async Task AwaitVerdict(Process process, LinkOpening opening)
    {
        using (process)
        {
            using var wait = new CancellationTokenSource(VerdictWait);
            try
            {
                await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                opening.Finish(opened: true);
                return;
            }

            // Told here from a background thread, the verdict is logged by the game when it reads it.
            opening.Finish(process.ExitCode == 0);
        }
    }
}
