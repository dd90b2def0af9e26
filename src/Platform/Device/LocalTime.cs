using System.Globalization;

namespace Quillot.Platform.Device;

/// <summary>
/// The local date and time and the device culture's text form of them: its short date, a blank and
/// its long time, written and read back with the same culture. Tests fix the clock (and set the
/// thread's culture) to test dates at the edges of days, weeks and months.
/// </summary>
public static class LocalTime
{
    /// <summary>The clock; the system's local time unless a test sets another.</summary>
    public static Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    public static DateTime Now => Clock();

    public static CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>The culture's general date-and-time form ("G": short date, blank, long time).</summary>
    public static string Format(DateTime moment) => moment.ToString("G", Culture);

    /// <summary>Reads a date written in that form (or any form the culture's parser takes); false when it is none.</summary>
    public static bool TryParse(string text, out DateTime moment) =>
        DateTime.TryParse(text, Culture, DateTimeStyles.None, out moment);

    public static int DaysInMonth(DateTime moment) => DateTime.DaysInMonth(moment.Year, moment.Month);

    /// <summary>Puts the system clock back (between tests).</summary>
    public static void Reset() => Clock = () => DateTime.Now;
}
