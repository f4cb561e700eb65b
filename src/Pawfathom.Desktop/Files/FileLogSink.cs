using System.Globalization;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop.Files;

/// <summary>
/// Writes every diagnostic line to the log file in the state folder and warnings and errors to
/// the terminal as well (traces, which only follow the run, stay in the file). A log that cannot
/// be opened leaves the terminal as the only output.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const long RollOverBytes = 4 * 1024 * 1024;
    private readonly object _gate = new();
    private readonly StreamWriter? _file;

    private readonly TextWriter? _terminal;

    /// <param name="terminal">Where terminal lines go; standard error unless given.</param>
    public FileLogSink(string path, TextWriter? terminal = null)
    {
        Path = path;
        _terminal = terminal;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > RollOverBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file {path} cannot be written ({e.Message}); logging to the terminal only.");
        }
    }

    public string Path { get; }

    public bool IsWritingFile => _file is not null;

    /// <summary>Lines at this level and above also go to standard error.</summary>
    public LogLevel TerminalLevel { get; set; } = LogLevel.Warning;

    /// <summary>Whether the file also keeps the debug lines (the environment's PAWFATHOM_LOG=debug asks for them).</summary>
    public bool KeepDebug { get; set; }

    /// <summary>The environment variable whose value "debug" keeps the debug lines in the file.</summary>
    public const string DebugVariable = "PAWFATHOM_LOG";

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !KeepDebug)
        {
            return;
        }

        lock (_gate)
        {
            if (_file is not null)
            {
                try
                {
                    _file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                    _file.Write(Label(level));
                    _file.WriteLine(message);
                }
                catch (IOException)
                {
                    // A full disk must not take the game down; the terminal still shows the problem.
                }
            }

            if (Log.ForTerminal(level, TerminalLevel) || (_file is null && level != LogLevel.Debug))
            {
                (_terminal ?? Console.Error).WriteLine($"{Label(level)}{message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // On a full disk the last lines cannot be flushed; the stream is closed all the same
                // and the game must still end cleanly.
            }
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Error => "[Error] ",
        LogLevel.Trace => "[Trace] ",
        LogLevel.Debug => "[Debug] ",
        LogLevel.Warning => "[Warning] ",
        _ => "[Info] ",
    };
}
