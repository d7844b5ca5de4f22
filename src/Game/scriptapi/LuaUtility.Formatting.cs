using System.Text;
using static System.FormattableString;

namespace Game;

public static partial class LuaUtility
{
    /// <summary>Seconds as "01h:02m:05s", or with noStr as "01:02:05". Whole days are not shown.</summary>
    public static string TimeConvertSecondToHHMM(float seconds, bool noStr = false)
    {
        var time = ToTimeSpan(seconds);
        return noStr
            ? Invariant($"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}")
            : Invariant($"{time.Hours:D2}h:{time.Minutes:D2}m:{time.Seconds:D2}s");
    }

    /// <summary>Seconds as "1d 01h 01m 01s", without the leading units that are zero.</summary>
    public static string TimeConvertSecondsToHHMM(float seconds) => ToTimeSpan(seconds) switch
    {
        { Days: 0, Hours: 0, Minutes: 0 } time => Invariant($"{time.Seconds:D2}s"),
        { Days: 0, Hours: 0 } time => Invariant($"{time.Minutes:D2}m {time.Seconds:D2}s"),
        { Days: 0 } time => Invariant($"{time.Hours:D2}h {time.Minutes:D2}m {time.Seconds:D2}s"),
        var time => Invariant($"{time.Days}d {time.Hours:D2}h {time.Minutes:D2}m {time.Seconds:D2}s"),
    };

    /// <summary>Seconds, despite the name, as "01d:02h:03m", or "02h:03m" below a day.</summary>
    public static string TimeConverMinuteToHHMM(float seconds) => ToTimeSpan(seconds) switch
    {
        { Days: 0 } time => Invariant($"{time.Hours:D2}h:{time.Minutes:D2}m"),
        var time => Invariant($"{time.Days:D2}d:{time.Hours:D2}h:{time.Minutes:D2}m"),
    };

    /// <summary>
    /// Breaks a text into lines of interval characters, keeping its first length + 1 (all, when length is 0 or less).
    /// </summary>
    public static string ConvertStrFormat(string targetStr, int interval = 17, int length = 50)
    {
        var wrapped = new StringBuilder();
        for (int i = 0; i < targetStr.Length && (length <= 0 || i <= length); i++)
        {
            if (i > 0 && interval != 0 && i % interval == 0) wrapped.Append('\n');
            wrapped.Append(targetStr[i]);
        }
        return wrapped.ToString();
    }

    /// <summary>The number of lines of a text; an empty one has 1.</summary>
    public static int GetStrLines(string targetStr) => targetStr.Count(character => character == '\n') + 1;

    /// <summary>True for nil and for the empty text.</summary>
    public static bool IsStrNull(string? targetStr) => string.IsNullOrEmpty(targetStr);

    private static TimeSpan ToTimeSpan(float seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000d, MidpointRounding.AwayFromZero));
}
