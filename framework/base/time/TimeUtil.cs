/*
 * Converts between UTC moments, second counts and display texts. The clock is read through Time,
 * and stamps and the rest of the day both go through WholeSeconds, so they round alike.
 * ConvertTimeAgo picks a unit by size and gets its wording from TIMEAGO_STRINGS through Counted,
 * while the clock texts are put together from divisions alone.
 */
using System.Globalization;

namespace Korvo;

/// <summary>Time stamps in whole seconds since 1970 (UTC), and moments and spans as text.</summary>
public static class TimeUtil
{
    public const int DT_MINUTE = 60;
    public const int DT_HOUR = 3600;
    public const int DT_DAY = 86400;

    const string DateFormat = "yyyyMMdd";

    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;

    /// <summary>
    /// Keys are also built at run time, as "prefix" or "suffix" plus the tense, so renaming one
    /// breaks the lookup. Counts may be marked {0} or %d.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> TIMEAGO_STRINGS = new Dictionary<string, string>
    {
        ["prefixAgo"] = "",
        ["prefixFromNow"] = "",
        ["suffixAgo"] = "ago",
        ["suffixFromNow"] = "from now",
        ["seconds"] = "less than a minute",
        ["minute"] = "about a minute",
        ["minutes"] = "{0} minutes",
        ["hour"] = "about an hour",
        ["hours"] = "about %d hours",
        ["day"] = "a day",
        ["days"] = "{0} days",
        ["wordSeparator"] = " ",
    };

    /// <summary>The stamp of now, or of a date whose clock value is taken as UTC whatever its kind.</summary>
    public static int GetTimeStamp(DateTime? date = null) => WholeSeconds((date ?? Time.UtcNow) - UNIX_EPOCH);

    /// <summary>Seconds, with their fraction.</summary>
    public static double GetTimeStampMS() => (Time.UtcNow - UNIX_EPOCH).TotalSeconds;

    public static DateTime ConvertTimeStampToDateTime(double seconds) => UNIX_EPOCH.AddSeconds(seconds);

    public static string GetYYYYMMDD() => Time.UtcNow.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Parsing leaves the kind unspecified; SpecifyKind marks it as UTC without shifting the clock
    /// value. Text in another format throws a FormatException.
    /// </summary>
    public static DateTime GetDateTimeFromYYYYMMDD(string date) =>
        DateTime.SpecifyKind(DateTime.ParseExact(date, DateFormat, CultureInfo.InvariantCulture), DateTimeKind.Utc);

    public static DateTime GetTomorrow() => Time.UtcNow.Date.AddDays(1);

    public static DateTime GetYesterday() => Time.UtcNow.Date.AddDays(-1);

    /// <summary>
    /// Counts to the next UTC midnight, not the local one.
    /// </summary>
    public static int GetTodayRemain() => WholeSeconds(GetTomorrow() - Time.UtcNow);

    /// <summary>"+09:00" or "-05:30"; no offset is "-00:00".</summary>
    public static string GetTimeZoneOffset()
    {
        var offset = Time.Clock.GetLocalNow().Offset;
        // The custom format drops the sign of a span, so it is written separately.
        return $@"{(offset > TimeSpan.Zero ? '+' : '-')}{offset:hh\:mm}";
    }

    /// <summary>A negative count of seconds is a moment in the future.</summary>
    public static string ConvertTimeAgo(int seconds)
    {
        var tense = seconds < 0 ? "FromNow" : "Ago";
        // Widened first, because Math.Abs throws for the smallest int.
        var span = Math.Abs((long)seconds);
        // The bounds are exclusive: 3600 is still "60 minutes", and 3601 becomes "about an hour".
        var words = span switch
        {
            > DT_DAY => Counted(span / DT_DAY, "day", "days"),
            > DT_HOUR => Counted(span / DT_HOUR, "hour", "hours"),
            > DT_MINUTE => Counted(span / DT_MINUTE, "minute", "minutes"),
            _ => TIMEAGO_STRINGS["seconds"],
        };
        var texts = TIMEAGO_STRINGS;
        return string.Join(texts["wordSeparator"], texts["prefix" + tense], words, texts["suffix" + tense]);
    }

    /// <summary>A clock text; unless <paramref name="forcePositive"/> is set, a negative count shows as dashes.</summary>
    public static string ConvertTime_HHMMSS(int seconds, bool forceDisplayHours = false, bool forcePositive = true)
    {
        if (seconds < 0 && !forcePositive)
            return forceDisplayHours ? "--:--:--" : "--:--";

        var hours = seconds / DT_HOUR;
        // 3725 seconds give 1 hour, 62 % 60 = 2 minutes and 5 seconds, so "01:02:05".
        var rest = $"{seconds / DT_MINUTE % 60:00}:{seconds % 60:00}";
        return hours > 0 || forceDisplayHours ? $"{hours:00}:{rest}" : rest;
    }

    /// <summary>
    /// Rounds down, so 59.9 shows as "00:59" until the second is full.
    /// </summary>
    public static string ConvertTime_HHMMSS(float seconds, bool forceDisplayHours = false) =>
        ConvertTime_HHMMSS((int)MathF.Floor(seconds), forceDisplayHours);

    /// <summary>
    /// The division before the call drops the remainder: 7300 seconds count as 2 hours. %d becomes
    /// {0} so that string.Format can fill it.
    /// </summary>
    static string Counted(long count, string one, string many) =>
        count == 1 ? TIMEAGO_STRINGS[one] : string.Format(TIMEAGO_STRINGS[many].Replace("%d", "{0}"), count);

    /// <summary>
    /// Rounds to the nearest second, halves to the even one (10.5 gives 10), and throws an
    /// OverflowException beyond the range of int.
    /// </summary>
    static int WholeSeconds(TimeSpan span) => Convert.ToInt32(span.TotalSeconds);
}
