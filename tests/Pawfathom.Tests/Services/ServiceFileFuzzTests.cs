/*
 * Feeds damaged copies of three service files to their readers. Each test builds a good file,
 * records what it reads as, and then loops over Cases, which puts one damaged copy on disk at a
 * time and clears the log. The body reads that copy with a new reader, compares the result with
 * the good one, and lets ExpectOneLineUnless check the logging. The folder and the log capture are
 * shared by the whole test instance, so the order of placing, clearing and reading matters.
 */
using Pawfathom.Game.Services;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Services;

/// <summary>
/// Damaged remote settings, consent and reminder files fed to their readers: a reader never throws,
/// keeps no more than the good file held, falls back to its default (keeping what it can) and
/// says so in exactly one log line naming the file; a copy it reads just as the good file gives
/// no line at all.
/// </summary>
public sealed class ServiceFileFuzzTests : IDisposable
{
    private static readonly DateTime Start = new(2027, 1, 5, 10, 0, 0, DateTimeKind.Local);

    private readonly StorageFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Adds one kind that is not damaged text at all: a folder standing where the file should be.
    /// </summary>
    public static TheoryData<string> Kinds => new(DamagedJson.Kinds.Append("folder"));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Damaged_remote_settings_keep_the_defaults_or_every_value_still_readable(string kind)
    {
        string path = _folder.InRoot(RemoteConfigFile.FileName);
        const string goodText = """{"AdSetting_time_normal":"45,45,50,55,55","AdSetting_level":"2,15,35","Time_ResumeGame":12,"AdSetting_ResumeGame":1,"HouseAppOpen":true}""";
        Assert.True(RemoteConfigFile.TryParse(goodText, path, out var good));

        foreach (var (what, bytes) in Cases(goodText, kind, path))
        {
            IReadOnlyDictionary<string, string> values = new Dictionary<string, string>();
            bool ok = false;
            Assert.Null(Record.Exception(() => ok = new RemoteConfigFile(path).TryFetch(out values)));

            // Counts a value as lost when its key is missing or its text differs from the good
            // file's.
            int lost = good.Count(pair => !values.TryGetValue(pair.Key, out var value) || value != pair.Value);
            // A successful fetch may lose at most one of the five values; a failed one must return
            // none, so that no half-read set is used.
            Assert.True(ok ? lost <= 1 : values.Count == 0, $"{what}: {values.Count} values kept, {lost} lost");
            Assert.True(values.Keys.All(good.ContainsKey), what);
            // A value that was changed but is still readable cannot be told from a real setting,
            // so only a failed fetch or a missing key calls for a log line.
            ExpectOneLineUnless(!ok || good.Keys.Any(key => !values.ContainsKey(key)), what, path);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_consent_file_reads_as_no_consent(string kind)
    {
        string path = _folder.InRoot(ConsentFile.FileName);
        var goodFile = new ConsentFile(path);
        // The good text comes from the real writer, so the damaged copies follow the format that
        // is actually stored.
        Assert.True(goodFile.Write(ConsentRules.Accepted()));
        string goodText = File.ReadAllText(path);
        var good = goodFile.Read();

        foreach (var (what, bytes) in Cases(goodText, kind, path))
        {
            var service = new ConsentService(new ConsentFile(path));
            ConsentRecord record = ConsentRecord.Empty;
            Assert.Null(Record.Exception(() => record = service.ReadStrings()));

            // No consent bit is ever made up: each string is the good file's or none.
            Assert.True(record.PurposeConsents is "" || record.PurposeConsents == good.PurposeConsents, what);
            Assert.True(record.VendorConsents is "" || record.VendorConsents == good.VendorConsents, what);
            // A record that differs from the good one must count as undecided, so damage can never
            // pass for an answer the player gave.
            Assert.True(record == good || !record.Decided, $"{what}: read as answered");
            ExpectOneLineUnless(record != good, what, path);
            // Asking for an update must also survive the damaged file, not just reading it.
            Assert.Null(Record.Exception(() => service.RequestUpdate(_ => { })));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_reminder_schedule_keeps_only_the_reminders_it_can_read(string kind)
    {
        string path = _folder.InRoot(NotificationScheduleFile.FileName);
        var options = new NotificationOptions(true, true, true, "bell", "Ticker", "#FFFFFF", "app_icon");
        var clock = new ManualLocalClock(Start);
        var writer = new NotificationScheduleFile(path, clock, null);
        writer.Schedule(723, TimeSpan.FromDays(1), "Come back", "The fish miss you", options);
        writer.Schedule(724, TimeSpan.FromDays(3), "A gift", "Today's gift is waiting", options);
        writer.Save();
        string goodText = File.ReadAllText(path);
        var good = writer.Entries.ToList();

        foreach (var (what, bytes) in Cases(goodText, kind, path))
        {
            List<ScheduledNotification> read = [];
            Assert.Null(Record.Exception(() =>
            {
                var schedule = new NotificationScheduleFile(path, clock, null);
                // Damage to a due time can move a reminder into the past, where it would come out
                // of TakeMissed and not stay in Entries, so both are gathered.
                read = [.. schedule.TakeMissed(), .. schedule.Entries];
            }));

            // Ids must come from the good file, and there may be no more than its two entries, so
            // damage cannot invent or double a reminder.
            Assert.True(read.Count <= good.Count && read.All(entry => good.Any(g => g.Id == entry.Id)), $"{what}: {read.Count} read");
            // Any difference from the good list, in content or order, needs a log line, which is
            // stricter than the rule for remote settings.
            ExpectOneLineUnless(!read.SequenceEqual(good), what, path);
        }
    }

    /// <summary>Each damaged copy of the good file put where the reader looks (or a folder there), with the log cleared.</summary>
    private IEnumerable<(string What, byte[]? Bytes)> Cases(string goodText, string kind, string path)
    {
        if (kind == "folder")
        {
            // The file has to go first, because a folder cannot be created under a name that a
            // file holds.
            File.Delete(path);
            Directory.CreateDirectory(path);
            _log.Sink.Clear();
            yield return ("a folder in its place", null);
            // Runs only when the caller's loop asks for the next case, after the reader has been
            // checked. The delete is not recursive, so the folder must still be empty.
            Directory.Delete(path);
            yield break;
        }

        foreach (var (what, bytes) in DamagedJson.Of(goodText, kind))
        {
            File.WriteAllBytes(path, bytes);
            // Clearing after the write leaves only the reader's own lines to be counted. Because
            // cases are produced lazily, callers must handle each one inside the loop; collecting
            // them first would leave only the last copy on disk.
            _log.Sink.Clear();
            yield return (what, bytes);
        }
    }

    /// <summary>
    /// Expects exactly one line at Info or above, containing the path, when changed is true, and
    /// none when it is false. Lines below Info are not counted.
    /// </summary>
    private void ExpectOneLineUnless(bool changed, string what, string path)
    {
        var lines = _log.Sink.Lines.Where(line => line.Level >= LogLevel.Info).Select(line => line.Message).ToList();
        if (!changed)
        {
            Assert.True(lines.Count == 0, $"{what}: read as the good file, yet logged: {string.Join(" | ", lines)}");
            return;
        }

        Assert.True(lines.Count == 1, $"{what}: {lines.Count} lines: {string.Join(" | ", lines)}");
        Assert.Contains(path, lines[0], StringComparison.Ordinal);
    }
}
