using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// A received score list with what every view and period of the leaderboard shows, worked out once
/// for the moment the screen opened. A list of 100,000 records takes far longer than a frame to cut
/// and date, so the screen makes this on a worker thread; it is plain data and touches no scene
/// object. Records without the fields a row needs are passed over.
/// </summary>
public sealed class LeaderboardList
{
    /// <summary>The first ten records of a period in the server's order, as indices of <see cref="Records"/>.</summary>
    public sealed record TopTenView(int[] Rows, int LastRead);

    /// <summary>
    /// The player's neighbourhood in a period: whether the player has a record in it, the kept records
    /// (texts and indices of <see cref="Records"/>), the player's last own record among them (-1 when
    /// none) and the first index shown. <paramref name="ScanPosition"/> is the last own record among
    /// all records that have their fields (-1 when none).
    /// </summary>
    public sealed record WorldView(bool Flag, int ScanPosition, List<string> Kept, int[] KeptRecords, int Own, int First);

    private readonly int[] valid;
    private readonly int[] days;
    private readonly bool[] own, sameMonth;
    private readonly DateTime[] dates;

    public LeaderboardList(string[] records, string deviceId, DateTime now, int daysInMonth, CultureInfo culture)
    {
        (Records, Now, DaysInMonth) = (records, now, daysInMonth);
        var kept = new List<int>(records.Length);
        var read = new List<DateTime>(records.Length);
        for (int i = 0; i < records.Length; i++)
            if (ScoreRecords.TryDateField(records[i], out var field))
            {
                kept.Add(i);
                read.Add(ScoreDate.Read(field, culture));
            }
        valid = [.. kept];
        dates = [.. read];
        days = new int[valid.Length];
        own = new bool[valid.Length];
        sameMonth = new bool[valid.Length];
        for (int j = 0; j < valid.Length; j++)
        {
            var date = dates[j];
            days[j] = (int)Math.Truncate((now - date).TotalDays);
            sameMonth[j] = date.Month == now.Month;
            own[j] = ScoreRecords.IsOwn(records[valid[j]], deviceId);
        }
        TopTen = [TopTenOf(0), TopTenOf(1), TopTenOf(2)];
        World = [WorldOf(0), WorldOf(1), WorldOf(2)];
    }

    /// <summary>Decodes a reply and works out its views: the whole job of the worker thread.</summary>
    public static LeaderboardList FromReply(string reply, string deviceId, DateTime now, int daysInMonth, CultureInfo culture) =>
        new(ScoreRecords.Decode(reply), deviceId, now, daysInMonth, culture);

    public string[] Records { get; }
    public DateTime Now { get; }
    public int DaysInMonth { get; }

    /// <summary>Per period (0 today, 1 week, 2 month).</summary>
    public IReadOnlyList<TopTenView> TopTen { get; }

    public IReadOnlyList<WorldView> World { get; }

    /// <summary>The date read from a record (an index of <see cref="Records"/>); the earliest date for none.</summary>
    public DateTime DateOf(int record) => Array.BinarySearch(valid, record) is int j and >= 0 ? dates[j] : DateTime.MinValue;

    private TopTenView TopTenOf(int period)
    {
        var rows = new List<int>(ScoreUI.MaxRows);
        int last = -1;
        for (int j = 0; j < valid.Length && rows.Count < ScoreUI.MaxRows; j++)
        {
            last = valid[j];
            int k = days[j];
            if (period switch { 0 => k == 0, 1 => k is >= 0 and <= 7, _ => InMonth(j) })
                rows.Add(valid[j]);
        }
        return new TopTenView([.. rows], last);
    }

    // The week of the neighbourhood runs from Sunday to today; its month is the top ten's.
    private bool InWorldWindow(int period, int j) => period switch
    {
        0 => days[j] == 0,
        1 => days[j] >= 0 && days[j] <= (int)Now.DayOfWeek,
        _ => InMonth(j),
    };

    private bool InMonth(int j) => days[j] >= 0 && days[j] < DaysInMonth && sameMonth[j];

    private WorldView WorldOf(int period)
    {
        bool flag = false;
        int lastOwnDays = 0, scan = -1;
        for (int j = 0; j < valid.Length; j++)
        {
            if (!own[j])
                continue;
            scan = j;
            lastOwnDays = days[j];
            flag |= InWorldWindow(period, j);
        }
        // Today keeps its records only when the player's last record is of today; the other periods
        // only when the player has any record in them.
        bool keep = period == 0 ? lastOwnDays == 0 : flag;
        var texts = new List<string>();
        var indices = new List<int>();
        int p = -1;
        for (int j = 0; keep && j < valid.Length; j++)
        {
            if (!InWorldWindow(period, j))
                continue;
            if (own[j])
                p = indices.Count;
            texts.Add(Records[valid[j]]);
            indices.Add(valid[j]);
        }
        return new WorldView(flag, scan, texts, [.. indices], p, p >= 10 ? p - 5 : 0);
    }
}
