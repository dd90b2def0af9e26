using System.Text;
using Quillot.LocalServers;

namespace Quillot.Hostile;

/// <summary>
/// A score list meant to hurt the leaderboard: thousands of long names made of characters from many
/// scripts (thousands of different glyphs), towers of combining marks, direction overrides and
/// emoji, stored as another server would hand them out. The same seed gives the same list. The
/// window tests take screenshots of it and the bench measures the game on it.
/// </summary>
public static class HostileScores
{
    public const string GameId = "1015";

    private static readonly (int First, int Last)[] Scripts =
    [
        (0x4E00, 0x9FFF), (0x4E00, 0x9FFF), (0xAC00, 0xD7A3), (0xAC00, 0xD7A3), (0x3041, 0x30FF),
        (0x00C0, 0x024F), (0x0400, 0x04FF), (0x0370, 0x03FF), (0x0620, 0x064A), (0x0905, 0x0939),
        (0x0E01, 0x0E30), (0x1F300, 0x1F5FF), (0x0300, 0x036F),
    ];

    /// <summary>
    /// Fills <paramref name="scores"/> with <paramref name="count"/> records, highest first: the ten
    /// highest dated eight days before <paramref name="now"/> (month views only), the next ten two days
    /// before (week and month), the rest at <paramref name="now"/>, so each period's top ten has other names.
    /// A <paramref name="plain"/> list has the same records under names like "Player 0042", to compare with.
    /// </summary>
    public static void Fill(ScoreServer scores, int count, DateTime now, Func<DateTime, string> formatDate, bool plain = false, int seed = 4000)
    {
        var random = new Random(seed);
        // One transaction for the whole list; the names are drawn in record order, as one by one.
        scores.SaveAll(Enumerable.Range(0, count).Select(i =>
        {
            var date = i < 10 ? now.AddDays(-8) : i < 20 ? now.AddDays(-2) : now;
            return new ScoreEntry(GameId, $"hostile-{i:0000}", plain ? $"Player {i:0000}" : Name(random, i), 1_000_000 - i, 1 + i % 10, 1 + i % 5, formatDate(date));
        }));
    }

    private static string Name(Random random, int index)
    {
        // Every top ten shows a few on purpose: too wide for the cell, too tall.
        switch (index % 10)
        {
            case 0: return new string('W', 40);
            case 2: return "Tall" + string.Concat(Enumerable.Repeat("\u0301\u0352\u0489", 300)) + " tower";
            case 8: return new string('漢', 40);
        }
        var name = new StringBuilder();
        if (index % 7 == 3)
            name.Append('\u202E'); // the rest of the row reads backwards, if let through
        int length = random.Next(40, 160);
        for (int n = 0; n < length; n++)
        {
            var (first, last) = Scripts[random.Next(Scripts.Length)];
            name.Append(char.ConvertFromUtf32(random.Next(first, last + 1)));
        }
        if (index % 5 == 1)
            name.Insert(char.IsHighSurrogate(name[0]) ? 2 : 1, string.Concat(Enumerable.Repeat("\u0301\u0352\u0489", 300))); // a tower of marks on the first letter
        return name.ToString();
    }
}
