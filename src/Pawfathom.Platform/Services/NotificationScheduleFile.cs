using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Platform.Services;

/// <summary>
/// The desktop's local notification service: every scheduled reminder is kept, due moment and
/// all, in a readable JSON file in the state folder. Nothing runs while the game is closed; a
/// reminder that fell due meanwhile is handed to the game once at the next start, and one that
/// falls due while the game runs goes to the desktop's notifier (or only to the log without one).
/// </summary>
public sealed class NotificationScheduleFile : ILocalNotifications
{
    public const string FileName = "reminders.json";

    /// <summary>
    /// TryRead refuses a file whose format differs from this name, so changing it makes existing
    /// schedules load as damaged and start over.
    /// </summary>
    private const string FormatName = "pawfathom-reminders";
    private const int FormatVersion = 1;
    /// <summary>
    /// Writing and exact parsing share this pattern. It holds whole seconds only, which is why
    /// Schedule truncates the moment first.
    /// </summary>
    private const string MomentFormat = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>
    /// The most reminders the schedule keeps: the game's plan holds a few dozen at a time, so a
    /// file with more was not written by it, and the soonest ones are the ones kept.
    /// </summary>
    public const int MaxEntries = 1000;

    private readonly ILocalClock _clock;
    private readonly ISystemNotifier? _notifier;
    private readonly List<ScheduledNotification> _entries = new();
    private readonly List<ScheduledNotification> _due = new();
    private List<ScheduledNotification> _missed = new();
    private bool _dirty;
    private bool _fullTold;

    public NotificationScheduleFile(string path, ILocalClock clock, ISystemNotifier? notifier)
    {
        FilePath = path;
        _clock = clock;
        _notifier = notifier;
        // Must come last: loading needs the path and compares each entry with the clock.
        Load();
    }

    public string FilePath { get; }

    /// <summary>The reminders still to come, soonest first.</summary>
    public IReadOnlyList<ScheduledNotification> Entries => _entries;

    public void Schedule(int id, TimeSpan delay, string title, string text, NotificationOptions options)
    {
        var now = _clock.LocalNow;
        if (delay <= TimeSpan.Zero || !CalendarSpan.Fits(now, delay))
        {
            // A slot already behind us would only ever show up as a stale note; one past the
            // calendar's end can never fall due.
            return;
        }

        Insert(new ScheduledNotification(id, Truncate(now + delay), title, text, options));
        _dirty = true;
    }

    public void Cancel(int id)
    {
        // Looks only at reminders still to come; those waiting for TakeMissed are untouched.
        if (_entries.RemoveAll(entry => entry.Id == id) > 0)
        {
            _dirty = true;
        }
    }

    public void CancelAll()
    {
        if (_entries.Count > 0)
        {
            _entries.Clear();
            _dirty = true;
        }
    }

    public void Save()
    {
        if (!_dirty)
        {
            return;
        }

        _dirty = false;
        string temporary = FilePath + ".tmp";
        try
        {
            // The full path is taken first so that a bare file name still yields a folder to
            // create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            File.WriteAllText(temporary, ToJson());
            // The finished text replaces the schedule by a rename, so a failure while writing the
            // temporary file leaves the previous schedule intact.
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Set again so that the next Save retries, even if nothing else changes meanwhile.
            _dirty = true;
            Log.Warning($"Reminders: the schedule {FilePath} cannot be written ({e.Message}); it is kept in memory.");
        }
    }

    public IReadOnlyList<ScheduledNotification> TakeMissed()
    {
        var missed = _missed;
        // The caller keeps the old list, so a fresh one is put in its place rather than clearing
        // the one handed out.
        _missed = new List<ScheduledNotification>();
        return missed;
    }

    public void ShowDue()
    {
        var now = _clock.LocalNow;
        _due.Clear();
        // The list is sorted, so the loop can stop at the first reminder still to come. With
        // entries at 09:00, 09:30 and 12:00 and the clock at 10:00, two are taken, 09:30 is shown
        // and one is logged as skipped.
        while (_entries.Count > 0 && _entries[0].Due <= now)
        {
            _due.Add(_entries[0]);
            _entries.RemoveAt(0);
        }

        if (_due.Count == 0)
        {
            return;
        }

        // After a long sleep several may be due at once: one bubble says it, the rest are dropped.
        var latest = _due[^1];
        if (_due.Count > 1)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Reminders: {_due.Count - 1} older reminders fell due together and are skipped."));
        }

        if (_notifier is null)
        {
            Log.Info($"Reminder due: {latest.Title}: {latest.Text}");
        }
        else
        {
            _notifier.Show(latest.Title, latest.Text, latest.Options);
        }

        // The shown and skipped entries must leave the file too, or the next start would load them
        // as missed.
        _dirty = true;
        Save();
    }

    // After every entry due no later than this one, so reminders due together keep their order.
    private void Insert(ScheduledNotification entry)
    {
        int low = 0, high = _entries.Count;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (_entries[middle].Due <= entry.Due)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        if (low >= MaxEntries)
        {
            TellFull();
            return;
        }

        _entries.Insert(low, entry);
        if (_entries.Count > MaxEntries)
        {
            _entries.RemoveAt(_entries.Count - 1);
            TellFull();
        }
    }

    private void TellFull()
    {
        if (!_fullTold)
        {
            _fullTold = true;
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Reminders: the schedule {FilePath} holds its most, {MaxEntries} reminders; later ones are not kept."));
        }
    }

    private static DateTime Truncate(DateTime moment) =>
        new(moment.Ticks - moment.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Local);

    private void Load()
    {
        string text;
        try
        {
            if (Directory.Exists(FilePath))
            {
                Log.Warning($"Reminders: the schedule {FilePath} is a folder, not a file; starting a new one in memory.");
                return;
            }

            if (!File.Exists(FilePath))
            {
                return;
            }

            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminders: the schedule {FilePath} cannot be read ({e.Message}); starting a new one.");
            return;
        }

        if (!TryRead(text, out var entries, out int damaged, out var problem))
        {
            Log.Warning($"Reminders: the schedule {FilePath} is damaged ({problem}); starting a new one.");
            _dirty = true;
            return;
        }

        if (damaged > 0)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Reminders: {damaged} damaged reminders in the schedule {FilePath}; those without a readable id and moment are dropped, the rest keep what could be read."));
        }

        // One stable sort, whatever order the file holds them in (and however many it holds).
        var now = _clock.LocalNow;
        int kept = 0;
        foreach (var entry in entries.OrderBy(static entry => entry.Due))
        {
            if (entry.Due <= now)
            {
                _missed.Add(entry);
            }
            else if (kept++ < MaxEntries)
            {
                _entries.Add(entry);
            }
        }

        if (kept > MaxEntries)
        {
            TellFull();
        }

        // A schedule that needed mending is written again clean.
        _dirty = _missed.Count > 0 || damaged > 0 || kept > MaxEntries;
    }

    private string ToJson()
    {
        var list = new JsonArray();
        // Missed reminders are not in this list, so the first save after a load drops them from
        // the file. The keys below must match those TryEntry reads.
        foreach (var entry in _entries)
        {
            var options = entry.Options;
            list.Add(new JsonObject
            {
                ["id"] = entry.Id,
                ["due"] = entry.Due.ToString(MomentFormat, CultureInfo.InvariantCulture),
                ["title"] = entry.Title,
                ["text"] = entry.Text,
                ["sound"] = options.Sound,
                ["vibration"] = options.Vibration,
                ["lights"] = options.Lights,
                ["smallIcon"] = options.SmallIcon,
                ["ticker"] = options.Ticker,
                ["smallIconColor"] = options.SmallIconColor,
                ["largeIcon"] = options.LargeIcon,
            });
        }

        var root = new JsonObject
        {
            ["format"] = FormatName,
            ["version"] = FormatVersion,
            ["reminders"] = list,
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>
    /// False means the whole text is unusable. Otherwise damaged counts the entries with any fault,
    /// each once, whether kept or dropped.
    /// </summary>
    private static bool TryRead(string text, out List<ScheduledNotification> entries, out int damaged, out string problem)
    {
        entries = new List<ScheduledNotification>();
        damaged = 0;
        JsonObject? root;
        try
        {
            // A key written twice leaves its value in doubt: the file counts as damaged.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }

        bool bad = false;
        if (root is null || Text(root, "format", ref bad) != FormatName || Value(root, "reminders") is not JsonArray list)
        {
            problem = "not a reminder schedule";
            return false;
        }

        foreach (var node in list)
        {
            // Reset for each entry so that one fault is not charged to the next. An entry whose
            // title is a number is kept with an empty title and counted; one without an id is
            // dropped and counted.
            bad = false;
            if (node is JsonObject item && TryEntry(item, out var entry, ref bad))
            {
                entries.Add(entry);
            }
            else
            {
                bad = true;
            }

            damaged += bad ? 1 : 0;
        }

        problem = string.Empty;
        return true;
    }

    // One damaged entry is dropped on its own and the rest of the schedule stays; a field it can
    // do without (a title, a flag) that cannot be read is left empty and the entry kept.
    private static bool TryEntry(JsonObject item, out ScheduledNotification entry, ref bool bad)
    {
        entry = null!;
        // Without an id it could not be cancelled and without a moment it could not be sorted, so
        // both must be present and of the right type; an id in quotes is refused.
        if (Value(item, "id") is not JsonValue idValue || !idValue.TryGetValue<int>(out int id)
            || Value(item, "due") is not JsonValue dueValue || !dueValue.TryGetValue<string>(out var dueText)
            || !DateTime.TryParseExact(dueText, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var due))
        {
            return false;
        }

        var options = new NotificationOptions(
            Flag(item, "sound", ref bad), Flag(item, "vibration", ref bad), Flag(item, "lights", ref bad),
            Text(item, "smallIcon", ref bad), Text(item, "ticker", ref bad), Text(item, "smallIconColor", ref bad), Text(item, "largeIcon", ref bad));
        // The parsed moment carries no kind; this marks it local without shifting the hour, as
        // Truncate does.
        entry = new ScheduledNotification(id, DateTime.SpecifyKind(due, DateTimeKind.Local), Text(item, "title", ref bad), Text(item, "text", ref bad), options);
        return true;
    }

    /// <summary>
    /// Null stands for both a missing key and a JSON null, so callers reject the two alike.
    /// </summary>
    private static JsonNode? Value(JsonObject item, string name) => item.TryGetPropertyValue(name, out var node) ? node : null;

    // A field that is there but not text (or not true/false) reads as empty and marks its entry damaged.
    private static string Text(JsonObject item, string name, ref bool bad)
    {
        // A missing key is no damage, but a key holding JSON null is found here and falls through
        // to be marked bad.
        if (!item.TryGetPropertyValue(name, out var node))
        {
            return string.Empty;
        }

        if (node is JsonValue value && value.TryGetValue<string>(out var text))
        {
            return text;
        }

        bad = true;
        return string.Empty;
    }

    /// <summary>
    /// Follows the same rules as Text, with false as the fallback; a quoted "true" or a 1 marks the
    /// entry damaged.
    /// </summary>
    private static bool Flag(JsonObject item, string name, ref bool bad)
    {
        if (!item.TryGetPropertyValue(name, out var node))
        {
            return false;
        }

        if (node is JsonValue value && value.TryGetValue<bool>(out bool flag))
        {
            return flag;
        }

        bad = true;
        return false;
    }
}
