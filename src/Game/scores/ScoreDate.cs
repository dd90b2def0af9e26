using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// The date of a score record. We write the local time in one sortable form that reads the same in
/// every language; records that older clients wrote in their own language's general form are still
/// read, with the player's culture first and then the invariant one.
/// </summary>
public static class ScoreDate
{
    /// <summary>The form we send: local time, no zone, Gregorian digits whatever the player's culture.</summary>
    public const string Form = "yyyy-MM-ddTHH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>
    /// Our own form first, then the culture's general form (and whatever else its parser takes), then
    /// the invariant culture's; a text none of them reads is the earliest date, which lies in no period.
    /// </summary>
    public static DateTime Read(ReadOnlySpan<char> text, CultureInfo culture) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date
        : DateTime.TryParse(text, culture, DateTimeStyles.None, out date) ? date
        : DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date) ? date
        : DateTime.MinValue;
}
