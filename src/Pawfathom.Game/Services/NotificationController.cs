using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;

namespace Pawfathom.Game.Services;

/// <summary>
/// Plans the "come back" reminders once per run: it cancels what it planned before and schedules
/// a fresh series from the authored plan (a few on the first day, a set per later day, then the
/// last day's set for fifteen more days), in the game's language. While the game runs it hands
/// the reminders that fall due to the desktop, and a reminder that fell due while the game was
/// closed goes to the in-game note once.
/// </summary>
public sealed class NotificationController : Behaviour
{
    public const string TestText = "Test Notication";
    public const string TestTitle = "Pawfathom";
    public const string FirstConnectedFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Days the last day's set repeats after the plan.</summary>
    public const int TailDays = 15;

    /// <summary>The first day plans nothing from this hour on, nor before <see cref="QuietUntilHour"/>.</summary>
    public const int QuietFromHour = 21;
    public const int QuietUntilHour = 4;

    /// <summary>Seconds between two looks for reminders that have fallen due.</summary>
    public const float DueCheckSeconds = 1f;

    public static readonly NotificationOptions Options = new(
        Sound: true, Vibration: true, Lights: true, SmallIcon: "bell", Ticker: "Ticker", SmallIconColor: "#FFFFFF", LargeIcon: "app_icon");

    // Authored
    public NotificationData? notificationData;
    public ReminderNote? note;

    /// <summary>Mixed into the run's seed for the reminders' own random numbers.</summary>
    private const ulong RandomStream = 0x52454D494E444552UL;

    private ILocalNotifications? _service;
    private RandomSource _random = new(RandomStream);
    private int _language;
    private int _varR;
    private double _nextDueCheck;
    private bool _pastCalendarTold;

    protected override void Awake()
    {
        // A stream of their own: planning reminders leaves the game's random numbers as they were.
        _random = new RandomSource(World.Seed ^ RandomStream);
        _service = World.Services.Get<ILocalNotifications>();
        if (_service is null)
        {
            Log.Info("Reminders: this run has no notification service; the plan is kept in the progress only.");
        }
        else
        {
            // Taken before the new plan replaces the schedule.
            var missed = _service.TakeMissed();
            if (missed.Count > 0)
            {
                var last = missed[^1];
                var (title, text, reason) = InGameLanguage(last.Title, last.Text);
                note?.Queue(title, text, StillMeant(reason));

                // Noted once: they leave the schedule now, even on a start that plans nothing new.
                _service.Save();
            }
        }

        Push_Notification();
    }

    protected override void Start()
    {
        if (RootManager.Instance is { isTestNotifile: true })
        {
            Log.Info("Push Test Notify");
            ScheduleCustom(1, 5f, TestText, TestTitle);
            _service?.Save();
        }
    }

    protected override void Update()
    {
        double now = World.Time.UnscaledTimeAsDouble;
        if (_service is null || now < _nextDueCheck)
        {
            return;
        }

        _nextDueCheck = now + DueCheckSeconds;
        _service.ShowDue();
    }

    /// <summary>The language reminders are written in: Vietnamese when the game speaks it, else English.</summary>
    public static LanguageType GetLanguage() => LanguageManager.Current == Language.Vie ? LanguageType.V_VIETNAM : LanguageType.V_ENGLISH;

    /// <summary>Plans the series: on a first start from the first day, later from the day counter on.</summary>
    public void Push_Notification()
    {
        var days = notificationData?.list_NotificationDays;
        if (days is null || days.Count == 0)
        {
            Log.Error("Reminders: the reminder plan has no days; nothing is planned.");
            return;
        }

        var store = World.Preferences;
        var now = World.LocalClock.LocalNow;
        _varR = _random.Range(1, 3);
        _language = (int)GetLanguage();
        if (!store.HasKey(PrefKeys.NotificationDayFirstConnected) || !TryReadFirstConnection(store.GetString(PrefKeys.NotificationDayFirstConnected), out var first))
        {
            PlanFirstStart(days, now);
            return;
        }

        int counter = store.GetInt(PrefKeys.NotificationDayCounter, 0);
        if (now - first < TimeSpan.FromDays(2) && first.Year >= now.Year && first.Month >= now.Month && first.Day >= now.Day)
        {
            // Still the day of the first start: its plan stands.
            return;
        }

        store.SetInt(PrefKeys.NotificationDayCounter, Counts.Add(counter, 1));
        store.Save();
        CancelAll();
        PlanLaterStart(days, counter, now);
        _service?.Save();
    }

    /// <summary>Schedules one reminder <paramref name="timeDelay"/> seconds from now.</summary>
    public void ScheduleCustom(int id, float timeDelay, string Message, string title_notif)
    {
        var now = World.LocalClock.LocalNow;
        var delay = TimeSpan.FromSeconds(timeDelay);
        if (!CalendarSpan.Fits(now, delay))
        {
            // A clock at the calendar's end: a reminder past it could never fall due.
            if (!_pastCalendarTold)
            {
                _pastCalendarTold = true;
                Log.Warning("Reminders: the clock stands near the end of the calendar; reminders that would fall past it are not planned.");
            }

            return;
        }

        _service?.Schedule(id, delay, title_notif, Message, Options);
        var due = now + delay;
        Log.Debug("=======================" + timeDelay.ToString(CultureInfo.InvariantCulture) + "========================");
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "{0} / {1}  {2}: {3}:{4}", due.Day, due.Month, due.Hour, due.Second, due.Millisecond));
    }

    public void CancelAll() => _service?.CancelAll();

    public void Cancel_ID(int id) => _service?.Cancel(id);

    private void PlanFirstStart(List<NotificationDay> days, DateTime now)
    {
        var store = World.Preferences;
        store.SetString(PrefKeys.NotificationDayFirstConnected, now.ToString(FirstConnectedFormat, CultureInfo.InvariantCulture));
        store.SetInt(PrefKeys.NotificationDayCounter, 1);
        store.Save();
        CancelAll();

        int total = days.Count;
        for (int i = 0; i < days.Count; i++)
        {
            var times = TimesOf(days[i]);
            if (times.Count == 0)
            {
                continue;
            }

            total += times.Count;
            if (i == 0)
            {
                if (now.Hour >= QuietFromHour || now.Hour < QuietUntilHour)
                {
                    continue;
                }

                for (int k = 0; k < times.Count; k++)
                {
                    Push(days[0].id + k, times[k].timePush * 3600f, times[k]);
                }
            }
            else
            {
                for (int k = 0; k < times.Count; k++)
                {
                    Push(days[i].id + i + k, SecondsUntil(now, times[k].timePush, i), times[k]);
                }
            }
        }

        PushTail(days[^1], now, firstDay: _varR + 8, idBase: days[^1].id + total + 1);
        _service?.Save();
    }

    private void PlanLaterStart(List<NotificationDay> days, int counter, DateTime now)
    {
        int count = days.Count;
        var last = days[count - 1];
        if (counter >= count)
        {
            // The plan is used up: fifteen days of the last day's set, from tomorrow or the day after.
            _language = LanguageIndex(last, (int)GetLanguage());
            PushTail(last, now, firstDay: _varR, idBase: last.id);
            return;
        }

        for (int i = counter + 1; i < days.Count; i++)
        {
            var times = TimesOf(days[i]);
            if (times.Count == 0)
            {
                continue;
            }

            count += times.Count;
            for (int k = 0; k < times.Count; k++)
            {
                Push(days[i].id + i + k, SecondsUntil(now, times[k].timePush, i - counter), times[k]);
            }
        }

        PushTail(last, now, firstDay: _varR - counter + 8, idBase: last.id + count + 1);
    }

    private void PushTail(NotificationDay last, DateTime now, int firstDay, int idBase)
    {
        var times = TimesOf(last);
        for (int n = 0; n < TailDays && times.Count > 0; n++)
        {
            for (int k = 0; k < times.Count; k++)
            {
                Push(idBase + n + k, SecondsUntil(now, times[k].timePush, n + firstDay), times[k]);
            }
        }
    }

    /// <summary>
    /// A missed reminder as the game notes it: in the game's language now (the plan may have been made
    /// in another), with the reason the plan gives it. A reminder the plan does not know keeps its
    /// own words and has no reason.
    /// </summary>
    private (string Title, string Text, string Reason) InGameLanguage(string title, string text)
    {
        int wanted = (int)GetLanguage();
        foreach (var day in notificationData?.list_NotificationDays ?? new List<NotificationDay>())
        {
            foreach (var language in day.list_LanguageTimes)
            {
                for (int t = 0; t < language.list_Times.Count; t++)
                {
                    var time = language.list_Times[t];
                    int index = time.list_Title.IndexOf(title);
                    if (index < 0 || (index < time.list_StrInfor.Count && time.list_StrInfor[index] != text))
                    {
                        continue;
                    }

                    string reason = index < time.list_Reason.Count ? time.list_Reason[index] : string.Empty;
                    var own = day.list_LanguageTimes[LanguageIndex(day, wanted)].list_Times;
                    if (t < own.Count && index < own[t].list_Title.Count && index < own[t].list_StrInfor.Count)
                    {
                        return (own[t].list_Title[index], own[t].list_StrInfor[index], reason);
                    }

                    return (title, text, reason);
                }
            }
        }

        return (title, text, string.Empty);
    }

    // Asked when the note is about to show: by then the home has loaded and offered the day's gift.
    private static Func<bool>? StillMeant(string reason) =>
        reason == NotificationTime.ReasonDailyGift ? DailyGiftWaiting : null;

    /// <summary>A daily gift is due and not yet claimed, as stored (what the home's daily badge shows).</summary>
    public static bool DailyGiftWaiting()
    {
        if (!MyPref.HasKey(PrefKeys.DailyReward))
        {
            // The calendar has not been offered yet: the first visit's arrival comes first.
            return false;
        }

        int collected = MyPref.GetInt(PrefKeys.DailyCurrentCollected, PrefKeys.DailyCurrentCollectedDefault);
        int due = MyPref.GetInt(PrefKeys.DailyTargetCollect, PrefKeys.DailyTargetCollectDefault);
        int days = GameControl.Instance?.dailyGifts.Count ?? int.MaxValue;
        return collected < due && collected < days;
    }

    /// <summary>The day's times in the current language; a day without it falls back to English from then on.</summary>
    private List<NotificationTime> TimesOf(NotificationDay day)
    {
        _language = LanguageIndex(day, _language);
        return day.list_LanguageTimes.Count > 0 ? day.list_LanguageTimes[_language].list_Times : new List<NotificationTime>();
    }

    private static int LanguageIndex(NotificationDay day, int wanted) => day.list_LanguageTimes.Count > wanted ? wanted : 0;

    private void Push(int id, float delaySeconds, NotificationTime time)
    {
        int r = time.list_StrInfor.Count >= 2 ? _random.Range(0, time.list_StrInfor.Count) : 0;
        string text = r < time.list_StrInfor.Count ? time.list_StrInfor[r] : string.Empty;
        string title = r < time.list_Title.Count ? time.list_Title[r] : TestTitle;
        ScheduleCustom(id, delaySeconds, text, title);
    }

    /// <summary>Seconds from now to <paramref name="days"/> days ahead at <paramref name="hour"/> o'clock, on the hour or at half past.</summary>
    private float SecondsUntil(DateTime now, int hour, int days)
    {
        int minute = _random.Range(0, 10) <= 5 ? 0 : 30;
        // Counted from the day's start, not as a moment, so a slot past the calendar's end is a
        // number like any other and the schedule decides what to keep.
        var slot = TimeSpan.FromDays(days) + TimeSpan.FromHours(hour) + TimeSpan.FromMinutes(minute);
        return (float)(slot - now.TimeOfDay).TotalSeconds;
    }

    /// <summary>
    /// The stored first start in its own format, else in any date form; a text neither reads means
    /// a first start.
    /// </summary>
    private static bool TryReadFirstConnection(string text, out DateTime first)
    {
        if (DateTime.TryParseExact(text, FirstConnectedFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out first))
        {
            return true;
        }

        Log.Error($"Reminders: the first start '{text}' is not in the form {FirstConnectedFormat}; reading it as any date.");
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out first))
        {
            return true;
        }

        Log.Error($"Reminders: the first start '{text}' is no date; planning as on a first start.");
        return false;
    }
}
