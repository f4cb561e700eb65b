using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Platform.Storage;

/// <summary>
/// Appends whole lines to a file kept under a size cap: a line that would take the file past the
/// cap first moves the file aside as the one older file (replacing the previous one), then starts
/// the file afresh with that line. A line is never split or dropped by a rotation; a line larger
/// than the cap gets a file of its own. A file that cannot be written is reported once and the
/// lines are dropped until writing works again.
/// </summary>
public sealed class RotatingLineFile : IDisposable
{
    private readonly string _label;
    private FileStream? _stream;
    private long _length;
    private bool _reported;

    public RotatingLineFile(string path, long maxBytes, string label = "file")
    {
        if (maxBytes <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxBytes), "The cap must be above zero.");
        }

        Path = path;
        OlderPath = path + ".old";
        MaxBytes = maxBytes;
        _label = label;
    }

    public string Path { get; }

    /// <summary>Where the file goes when it is full.</summary>
    public string OlderPath { get; }

    public long MaxBytes { get; }

    /// <summary>True once a write or an open has failed and been reported.</summary>
    public bool HasFailed => _reported;

    /// <summary>Opens (or creates) the file for appending; false (reported once) when it cannot be written.</summary>
    public bool TryOpen()
    {
        if (TryOpen(out var problem))
        {
            return true;
        }

        Report(problem!);
        return false;
    }

    /// <summary>
    /// Opens the file as <see cref="TryOpen()"/> does, but hands the reason back instead of logging
    /// it: the caller reports it, and the lines that follow are dropped quietly.
    /// </summary>
    public string? Check()
    {
        if (TryOpen(out var problem))
        {
            return null;
        }

        _reported = true;
        return $"the {_label} {Path} {problem}";
    }

    private bool TryOpen(out string? problem)
    {
        problem = null;
        if (_stream is not null)
        {
            return true;
        }

        try
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            _stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            _length = _stream.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"cannot be opened ({e.Message})";
            return false;
        }
    }

    /// <summary>Appends one line (its bytes, without the line end) and flushes it to the system.</summary>
    public bool Append(ReadOnlySpan<byte> line)
    {
        long size = line.Length + 1;
        if (!TryOpen())
        {
            return false;
        }

        if (_length > 0 && _length + size > MaxBytes)
        {
            Rotate();
            if (!TryOpen())
            {
                return false;
            }
        }

        try
        {
            _stream!.Write(line);
            _stream.WriteByte((byte)'\n');
            _stream.Flush();
            _length += size;
            return true;
        }
        catch (IOException e)
        {
            Report($"cannot be written ({e.Message})");
            Close();
            return false;
        }
    }

    public void Dispose() => Close();

    private void Rotate()
    {
        Close();
        try
        {
            File.Move(Path, OlderPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines go on into the full file rather than being lost.
            Report($"could not be moved aside ({e.Message}); it grows past its cap");
        }
    }

    private void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
        }

        _stream = null;
    }

    private void Report(string problem)
    {
        if (_reported)
        {
            return;
        }

        _reported = true;
        Log.Warning($"The {_label} {Path} {problem}; the game goes on without it.");
    }
}
