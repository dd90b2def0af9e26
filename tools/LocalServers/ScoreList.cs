using System.Globalization;
using System.Text;

namespace Quillot.LocalServers;

/// <summary>
/// The text the game reads as its score list: records joined by "######", the fields of a record
/// by "##". Field by field: 0 score, 1 name, 2 stars, 3 icon number, 4 the device id, 5 and 6 the
/// country texts, 7 the date as the game sent it.
/// </summary>
public static class ScoreList
{
    public const string RecordSeparator = "######";
    public const string FieldSeparator = "##";

    /// <summary>What the game takes for "no list": an empty table answers it too, since an empty reply would be the same failure.</summary>
    public const string NotAvailable = "NA";

    /// <summary>
    /// This server knows no player's country, so it names itself. Five characters, because the
    /// game shows field 5 only up to six characters and otherwise falls back to field 6.
    /// </summary>
    public const string Country = "Local";

    public static string Format(IReadOnlyList<ScoreEntry> ranked)
    {
        if (ranked.Count == 0)
            return NotAvailable;
        var text = new StringBuilder(ranked.Count * 96);
        foreach (var e in ranked)
        {
            if (text.Length > 0)
                text.Append(RecordSeparator);
            // The device id stands as a whole field between two others, which is how the game finds its own record.
            text.Append(CultureInfo.InvariantCulture,
                $"{e.Score}##{Field(e.Name)}##{e.Star}##{e.IconId}##{e.Uid}##{Country}##{Country}##{Field(e.Date)}");
        }
        return text.ToString();
    }

    // An empty field would put four or eight "#" in a row, which the game reads as other separators
    // and so shifts every field after it. A single blank shows the same empty name, and as a date it
    // fails to parse just as an empty one does.
    private static string Field(string text) => text.Length == 0 ? " " : text;
}
