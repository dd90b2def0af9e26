namespace Quillot.Game;

/// <summary>
/// The score server's list: records separated by "######", fields by "##". A reply that is "NA" or
/// empty is no list. A record whose text holds "##", the device's id and "##" is the player's own.
/// </summary>
public static class ScoreRecords
{
    /// <summary>Fields a record needs: score, name, stars, icon, (unread), country, other country, date.</summary>
    public const int FieldCount = 8;

    /// <summary>Whether a reply counts as a score list at all.</summary>
    public static bool IsList(string? reply) => !string.IsNullOrEmpty(reply) && reply != "NA";

    /// <summary>
    /// The records of a reply in its order: every "######" becomes ",", every "###" left over goes,
    /// and the text is split at ",". A comma inside a field therefore splits its record.
    /// </summary>
    public static string[] Decode(string reply) => reply.Replace("######", ",").Replace("###", "").Split(',');

    /// <summary>A record's fields, left to right; two separators in a row give an empty field.</summary>
    public static string[] Fields(string record) => record.Split("##");

    /// <summary>
    /// Field 7, the date, found without cutting the record into strings (a long list has hundreds
    /// of thousands of fields); false for a record without the fields a row needs (at least seven
    /// separators).
    /// </summary>
    public static bool TryDateField(string record, out ReadOnlySpan<char> date)
    {
        int at = SeparatorBefore(record, FieldCount - 1);
        if (at < 0)
        {
            date = [];
            return false;
        }
        int start = at + 2, end = record.IndexOf("##", start, StringComparison.Ordinal);
        date = record.AsSpan(start, (end < 0 ? record.Length : end) - start);
        return true;
    }

    // Where the separator that opens field <paramref name="field"/> stands, scanning left to right as
    // the split does; -1 when the record has fewer fields.
    private static int SeparatorBefore(string record, int field)
    {
        int at = -2;
        for (int n = 0; n < field; n++)
        {
            at = record.IndexOf("##", at + 2, StringComparison.Ordinal);
            if (at < 0)
                return -1;
        }
        return at;
    }

    /// <summary>Whether the record carries the device's id as a whole field between two others.</summary>
    public static bool IsOwn(string record, string deviceId) => deviceId.Length > 0 && record.Contains("##" + deviceId + "##", StringComparison.Ordinal);
}
