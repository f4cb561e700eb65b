using System.Globalization;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Desktop.Files;

/// <summary>
/// Writes every diagnostic line to the log file in the state folder and warnings and errors to
/// the terminal as well (traces, which only follow the run, stay in the file). A log that cannot
/// be opened leaves the terminal as the only output. A log that stops taking lines (a full state
/// folder) is said once on the terminal and to whoever asked through <see cref="OnFailure"/>, and
/// is not tried again; warnings and errors still reach the terminal.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private const long RollOverBytes = 4 * 1024 * 1024;
    private readonly object _gate = new();
    private readonly StreamWriter? _file;

    private readonly TextWriter? _terminal;
    private string? _failure;
    private Action<string>? _failed;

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

    public bool IsWritingFile => _file is not null && _failure is null;

    /// <summary>
    /// Runs <paramref name="failed"/> with the reason when the log file stops taking lines, or at
    /// once when it already has; a later call replaces the earlier one.
    /// </summary>
    public void OnFailure(Action<string> failed)
    {
        lock (_gate)
        {
            _failed = failed;
            if (_failure is { } reason)
            {
                failed(reason);
            }
        }
    }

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
            if (_file is not null && _failure is null)
            {
                try
                {
                    // One write per line, so a line is never left half written between its parts.
                    _file.Write(string.Concat(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture), Label(level), message, Environment.NewLine));
                }
                catch (IOException e)
                {
                    // A full disk must not take the game down: said once, and the file is left alone.
                    _failure = e.Message;
                    (_terminal ?? Console.Error).WriteLine(
                        $"[Warning] The log file {Path} cannot be written any more ({e.Message}); the folder may be full. Warnings and errors still come here.");
                    _failed?.Invoke(e.Message);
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
