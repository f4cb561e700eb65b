
/*
 * Walks the reminder plan day by day and adds a line to the shared problem list for each broken
 * rule, never changing the plan or stopping at the first fault. Check handles what spans a day,
 * the order of its languages and the match between them, and hands each language's slots to
 * CheckTimes for the rules within one slot. English is the yardstick, so its list has to be known
 * to hold slots before Vietnamese is compared with it.
 */
namespace Pawfathom.Game.Data;

/// <summary>
/// The reminder plan: at least one day; each day's languages in <see cref="LanguageType"/> order;
/// English on every day; Vietnamese, where a day has it, with the same slots; hours in range and a
/// text for every title.
/// </summary>
internal static class ReminderChecks
{
    public static void Check(NotificationData data, ProblemList problems)
    {
        const string file = CatalogFiles.Notifications;
        var days = data.list_NotificationDays;
        if (days.Count == 0)
        {
            problems.Add(file, "list_NotificationDays", "holds no day");
            return;
        }

        for (int d = 0; d < days.Count; d++)
        {
            string record = $"list_NotificationDays[{d}]";
            var languages = days[d].list_LanguageTimes;
            for (int l = 0; l < languages.Count; l++)
            {
                // The enum value must equal the list position, because the steps below pick a
                // language by index and not by its TypeLanguage. A misplaced entry is reported
                // here and still compared by its position.
                if ((int)languages[l].TypeLanguage != l)
                {
                    problems.Add(file, $"{record}.list_LanguageTimes[{l}]", $"is {languages[l].TypeLanguage}, expected {(LanguageType)l}");
                }
            }

            // Without English slots there is nothing to measure the day against, so its remaining
            // checks are skipped and the next day is taken.
            if (languages.Count == 0 || languages[0].list_Times.Count == 0)
            {
                problems.Add(file, record, "has no English reminders");
                continue;
            }

            var english = languages[0].list_Times;
            // The limit is inclusive and wider on the first day: a timePush of 30 passes on day 0
            // (up to 48) but is reported on day 1 (up to 23).
            int maxHour = d == 0 ? 24 * 2 : 23;
            CheckTimes(file, $"{record}.list_LanguageTimes[0]", english, maxHour, problems);
            int vietnamese = (int)LanguageType.V_VIETNAM;
            if (languages.Count > vietnamese)
            {
                var times = languages[vietnamese].list_Times;
                CheckTimes(file, $"{record}.list_LanguageTimes[{vietnamese}]", times, maxHour, problems);
                // Only slots both languages have are compared, which keeps the index in range;
                // with 3 against 2, slots 0 and 1 are compared and the differing count is left to
                // ExpectCount.
                for (int t = 0; t < Math.Min(times.Count, english.Count); t++)
                {
                    if (times[t].timePush != english[t].timePush)
                    {
                        problems.Add(file, $"{record}.list_LanguageTimes[{vietnamese}].list_Times[{t}]", "is at another time than the English slot");
                    }
                }

                problems.ExpectCount(file, $"{record}.list_LanguageTimes[{vietnamese}]", "list_Times", times.Count, english.Count);
            }
        }
    }

    private static void CheckTimes(string file, string record, List<NotificationTime> times, int maxHour, ProblemList problems)
    {
        for (int t = 0; t < times.Count; t++)
        {
            var time = times[t];
            string slot = $"{record}.list_Times[{t}]";
            if (time.timePush < 0 || time.timePush > maxHour)
            {
                problems.Add(file, slot, $"timePush must be from 0 to {maxHour} (is {time.timePush})");
            }

            if (time.list_Title.Count == 0)
            {
                problems.Add(file, slot, "has no title");
            }

            // The title count is the length expected of the texts and the reasons, so a slot
            // without a reason still needs an empty string in list_Reason.
            problems.ExpectCount(file, slot, "list_StrInfor", time.list_StrInfor.Count, time.list_Title.Count);
            problems.ExpectCount(file, slot, "list_Reason", time.list_Reason.Count, time.list_Title.Count);
            foreach (string reason in time.list_Reason)
            {
                if (reason.Length > 0 && reason != NotificationTime.ReasonDailyGift)
                {
                    problems.Add(file, slot, $"has the reason '{reason}'; a reason is empty or '{NotificationTime.ReasonDailyGift}'");
                }
            }
            foreach (var text in time.list_Title.Concat(time.list_StrInfor))
            {
                if (string.IsNullOrWhiteSpace(text))
                {
                    problems.Add(file, slot, "has an empty title or text");
                }
            }
        }
    }
}
