using System.Runtime.InteropServices;

namespace Pawfathom.Desktop.Audio;

/// <summary>
/// Keeps the C libraries' own chatter off the terminal for a moment: while it lives, whatever
/// native code writes to standard error goes nowhere. Opening the audio device on a machine without
/// sound makes the system's audio library print some thirty lines of its configuration search;
/// the game says it in one line of its own instead. Only on Linux; elsewhere it does nothing.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            Console.Error.Flush();
            int nowhere = Open("/dev/null", WriteOnly);
            if (nowhere < 0)
            {
                return;
            }

            _saved = Dup(StandardError);
            if (_saved >= 0 && Dup2(nowhere, StandardError) < 0)
            {
                Close(_saved);
                _saved = -1;
            }

            Close(nowhere);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0)
        {
            return;
        }

        Dup2(_saved, StandardError);
        Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
