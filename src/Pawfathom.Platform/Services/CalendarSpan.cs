namespace Pawfathom.Platform.Services;

/// <summary>
/// Moving a moment along the calendar without falling off either end: a clock set near the year
/// 9999 (a tester's <c>--now</c>, a bot moving days on) stops at the calendar's last moment
/// instead of failing every read of the time.
/// </summary>
public static class CalendarSpan
{
    /// <summary>True when <paramref name="moment"/> plus <paramref name="span"/> is still on the calendar.</summary>
    public static bool Fits(DateTime moment, TimeSpan span) =>
        span >= TimeSpan.Zero
            ? span.Ticks <= DateTime.MaxValue.Ticks - moment.Ticks
            : -span.Ticks <= moment.Ticks;

    /// <summary><paramref name="moment"/> plus <paramref name="span"/>, held at the calendar's first or last moment.</summary>
    public static DateTime Add(DateTime moment, TimeSpan span)
    {
        if (Fits(moment, span))
        {
            return moment + span;
        }

        return DateTime.SpecifyKind(span > TimeSpan.Zero ? DateTime.MaxValue : DateTime.MinValue, moment.Kind);
    }

    /// <summary>
    /// Two spans together, held within the calendar's length either way: an offset from the
    /// computer's clock never needs more, and so it never wraps however often it is moved on.
    /// </summary>
    public static TimeSpan Longer(TimeSpan span, TimeSpan by)
    {
        long limit = DateTime.MaxValue.Ticks;
        long start = Math.Clamp(span.Ticks, -limit, limit);
        long sum = by.Ticks >= 0
            ? (by.Ticks > limit - start ? limit : start + by.Ticks)
            : (by.Ticks < -limit - start ? -limit : start + by.Ticks);
        return TimeSpan.FromTicks(sum);
    }
}
