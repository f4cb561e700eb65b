using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Platform.Services;

/// <summary>
/// The analytics service of the desktop: every event becomes one JSON line (local time, name and
/// its parameters) in a size-capped file with one older file beside it. Nothing leaves the
/// machine. The frame only queues the event; a writer thread of its own formats and writes it,
/// so a slow disk never holds a frame. <see cref="Flush"/> and <see cref="Dispose"/> wait for the
/// queue to be written.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The cap of the file before it is moved aside: about twenty thousand events.</summary>
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    private static readonly AnalyticsParameter[] NoParameters = Array.Empty<AnalyticsParameter>();

    // The file is read by people and tools, never put in a web page: keep "+" and accented letters as they are.
    private static readonly JsonWriterOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly RotatingLineFile _file;
    private readonly ILocalClock _clock;
    private readonly ConcurrentQueue<Entry> _queue = new();
    private readonly SemaphoreSlim _signal = new(0);
    private readonly object _writeGate = new();
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Thread _writer;
    private volatile bool _stopping;
    private volatile bool _enabled = true;
    private bool _disposed;

    public AnalyticsFile(string path, ILocalClock clock, long maxBytes = DefaultMaxBytes)
    {
        _file = new RotatingLineFile(path, maxBytes, "analytics file");
        _clock = clock;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics writer" };
        _writer.Start();
    }

    public string Path => _file.Path;

    public string OlderPath => _file.OlderPath;

    public bool CheckAndFixDependencies(out string? problem)
    {
        lock (_writeGate)
        {
            problem = _file.Check();
            return problem is null;
        }
    }

    public void SetCollectionEnabled(bool enabled) => _enabled = enabled;

    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!_enabled || _disposed)
        {
            return;
        }

        var copy = parameters.IsEmpty ? NoParameters : parameters.ToArray();
        _queue.Enqueue(new Entry(_clock.LocalNow, name, copy));
        _signal.Release();
    }

    /// <summary>Writes every event queued so far before returning.</summary>
    public void Flush() => Drain();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _stopping = true;
        _signal.Release();
        _writer.Join();
        Drain();
        lock (_writeGate)
        {
            _file.Dispose();
        }
    }

    /// <summary>One event as its JSON line, without the line end.</summary>
    public static string FormatLine(DateTime localTime, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        WriteLine(buffer, localTime, name, parameters);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void WriteLoop()
    {
        while (!_stopping)
        {
            _signal.Wait();
            Drain();
        }
    }

    private void Drain()
    {
        lock (_writeGate)
        {
            while (_queue.TryDequeue(out var entry))
            {
                _buffer.Clear();
                try
                {
                    WriteLine(_buffer, entry.Time, entry.Name, entry.Parameters);
                }
                catch (ArgumentException)
                {
                    // A name that is not valid text cannot become JSON; that event is skipped.
                    continue;
                }

                _file.Append(_buffer.WrittenSpan);
            }
        }
    }

    private static void WriteLine(ArrayBufferWriter<byte> buffer, DateTime time, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        using var json = new Utf8JsonWriter(buffer, Json);
        json.WriteStartObject();
        json.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
        json.WriteString("name", name);
        if (!parameters.IsEmpty)
        {
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                if (parameter.IsNumber && double.IsFinite(parameter.Number))
                {
                    json.WriteNumber(parameter.Name, parameter.Number);
                }
                else
                {
                    json.WriteString(parameter.Name, parameter.Text ?? parameter.Number.ToString(CultureInfo.InvariantCulture));
                }
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    private readonly record struct Entry(DateTime Time, string Name, AnalyticsParameter[] Parameters);
}
