using System.Globalization;
using MyTween;

namespace Kestmoor.Game;

/// <summary>The helpers that all of the game shares: time, formats, nodes, bytes, files and geometry.</summary>
public static partial class UtilsExtend
{
    public const long OneMinSec = 60;
    public const long OneHourSec = OneMinSec * 60;
    public const long OneDaySec = OneHourSec * 24;
    public const long OneMinMills = OneMinSec * 1000;
    public const long OneHourMills = OneMinMills * 60;
    public const long OneDayMills = OneHourMills * 24;

    private static readonly (long Seconds, string Name)[] durationUnits =
    [
        (OneDaySec * 360, "年"), (OneDaySec * 30, "个月"), (OneDaySec, "天"), (OneHourSec, "小时"), (OneMinSec, "分钟"),
    ];

    private static TimeProvider Clock => Stage.Current.Clock;

    // Counted from the clock's UTC time rather than from local time less the epoch's local image: where summer time is kept,
    // that difference runs an hour ahead for half the year, and every expiry and every stamp sent to the servers with it.
    private static TimeSpan SinceEpoch => Clock.GetUtcNow() - DateTimeOffset.UnixEpoch;

    /// <summary>Returns the Unix time, rounded to the nearest second. Any thread may ask.</summary>
    public static long CurTimeOfSeconds() => (long)Math.Round(SinceEpoch.TotalSeconds);

    /// <summary>Returns the Unix time, rounded to the nearest millisecond. Any thread may ask.</summary>
    public static long CurTimeOfMills() => (long)Math.Round(SinceEpoch.TotalMilliseconds);

    public static float AppRunTimeSec() => (float)Stage.Current.Time;

    /// <summary>Tells whether a Unix time lies within the local day of another, its midnight excluded.</summary>
    /// <param name="nowSec">0 means the device's clock.</param>
    public static bool checkIsToday(long sec, long nowSec = 0) => sec - DayStart(nowSec) is > 0 and < OneDaySec;

    /// <summary>Tells whether a Unix time lies within the device's local day, from its midnight on.</summary>
    public static bool IsOfToday(long sec) => sec - DayStart(0) is >= 0 and < OneDaySec;

    /// <summary>Counts the days from a local midnight to a Unix time, rounded up: later today is 1, tomorrow 2.</summary>
    /// <param name="nowSec">A moment of the day that starts at that midnight; 0 means the device's clock.</param>
    public static int TimeGapDay(long sec, long nowSec = 0) =>
        (int)MathF.Ceiling((float)((double)(sec - DayStart(nowSec)) / OneDaySec));

    /// <inheritdoc cref="GetDay(long)"/>
    public static string GetDay(int gap) => GetDay((long)gap);

    /// <summary>Writes seconds in their two largest units, such as "1天5秒".</summary>
    public static string GetDay(long gap)
    {
        var largest = dayStr(ref gap);
        return gap == 0 ? largest : largest + dayStr(ref gap);
    }

    /// <summary>Writes a Unix time as local time.</summary>
    public static string ConvertStringToDateTime(long timeStampSec, string formatString) =>
        LocalTime(timeStampSec).ToString(formatString, CultureInfo.InvariantCulture);

    public static string TimeStampeToDateTimeString(long timeStampSec) =>
        ConvertStringToDateTime(timeStampSec, "yyyy-MM-dd hh:mm:ss");

    /// <summary>Returns the last three digits of the Unix time followed by up to four random ones.</summary>
    public static int GetTimestamp() =>
        int.Parse($"{(long)SinceEpoch.TotalSeconds % 1000}{RandomRange(0, 9999)}", CultureInfo.InvariantCulture);

    /// <summary>Starts a tween that only passes time. Killing the tweens of <paramref name="form"/> cancels it.</summary>
    public static Tween WaitForSeconds(this Component form, float secs) =>
        new Tween(form, secs, static () => static _ => { }).Eased(Ease.EaseType.Liner);

    /// <summary>A routine that calls an action after a delay, and then waits for what the action returned.</summary>
    public static IEnumerator Invoker<T>(Func<T>? action, float sec)
    {
        if (sec > 0)
            yield return Wait.Seconds(sec);
        var result = action is null ? null : (object?)action();
        yield return result is IWait or IEnumerator ? result : null;
    }

    /// <summary>Writes the largest unit of a duration and leaves the rest in it.</summary>
    private static string dayStr(ref long gap)
    {
        var length = Math.Abs(gap);
        var (seconds, name) = durationUnits.FirstOrDefault(unit => length >= unit.Seconds, (1, "秒"));
        (var count, gap) = Math.DivRem(gap, seconds);
        return $"{count}{name}";
    }

    private static DateTime LocalTime(long sec) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(sec), Clock.LocalTimeZone).DateTime;

    private static long DayStart(long nowSec)
    {
        var midnight = LocalTime(nowSec == 0 ? Clock.GetUtcNow().ToUnixTimeSeconds() : nowSec).Date;
        return new DateTimeOffset(midnight, Clock.LocalTimeZone.GetUtcOffset(midnight)).ToUnixTimeSeconds();
    }
}
