using System.Globalization;
using Quillot.Platform.Device;
using Quillot.Platform.Engine;

namespace Quillot.Game;

// The two views and three periods. Changing either only filters the records already received.
public partial class ScoreUI
{
    public List<string> temp_DataLine = [];
    public int MyPositionIndex;
    public bool showtoday_worldranking, ShowDataWeek, ShowDataMonth;
    public int today_IndexPosition, week_PositionIndex, month_PositionIndex;
    public int StartPoint, Endpoint;

    public void ClickOnWorldRanking() => ChooseView(0, "My_world_ranking_on", "top_ten_off");

    public void ClickOnTopTen() => ChooseView(1, "My_world_ranking_off", "top_ten_on");

    private void ChooseView(int view, string worldSprite, string topSprite)
    {
        if (AllClickEvent)
        {
            NoticeBoardText?.SetActive(true);
            SetSprite(obj_myWorldRanking, worldSprite);
            SetSprite(obj_topTenPlayers, topSprite);
            TopIndex = view;
            SubIndex = 0;
            OnTodayClick();
        }
        SoundHandler.is_sound2 = true;
    }

    public void OnTodayClick() => ChoosePeriod(0, "today_selected", "week_unselected", "month_unselected", SplitDataTodayWise);

    public void OnWeekClick() => ChoosePeriod(1, "today_unselected", "week_selected", "month_unselected", SplitDataWeekWise);

    public void OnMonthClick() => ChoosePeriod(2, "today_unselected", "week_unselected", "month_selected", SplitDataMonthWise);

    private void ChoosePeriod(int period, string today, string week, string month, Action pass)
    {
        if (AllClickEvent)
        {
            NoticeBoardText?.SetActive(true);
            SetSprite(obj_TodayBar, today);
            SetSprite(obj_WeekBar, week);
            SetSprite(obj_MonthBar, month);
            SubIndex = period;
            foreach (var row in Strip)
            {
                row.SetActive(true);
                SetRowSprite(row, "strip_unselected");
            }
            pass();
        }
        SoundHandler.is_sound2 = true;
    }

    public void SplitDataTodayWise() => Pass(Period.Today);

    public void SplitDataWeekWise() => Pass(Period.Week);

    public void SplitDataMonthWise() => Pass(Period.Month);

    private enum Period { Today, Week, Month }

    private void Pass(Period period)
    {
        if (TopIndex == 1)
            TopTen(period);
        else
            WorldRanking(period);
    }

    /// <summary>The first ten records of the period, in the server's order.</summary>
    private void TopTen(Period period)
    {
        int filled = 0;
        foreach (var (_, fields) in Records())
        {
            if (filled == Strip.Length || filled == MaxRows)
                break;
            if (!InTopTenWindow(period, fields))
                continue;
            FillRow(filled, fields, filled + 1);
            filled++;
            NoticeBoardText?.SetActive(false);
        }
        HideRowsFrom(filled);
    }

    /// <summary>
    /// The player's neighbourhood: the records of the period around the player's last own record, the
    /// player's row highlighted; nothing when the player has no record in the period.
    /// </summary>
    private void WorldRanking(Period period)
    {
        bool flag = false;
        int lastOwnDays = 0;
        if (period == Period.Week)
            StartPoint = Endpoint = 0;
        var records = Records();
        temp_DataLine = records.Select(r => r.Text).ToList();
        for (int i = 0; i < records.Count; i++)
        {
            if (!ScoreRecords.IsOwn(records[i].Text, DeviceUniqueID))
                continue;
            MyPositionIndex = i;
            lastOwnDays = DayCount(records[i].Fields);
            if (period == Period.Week)
                CalculateStartPoint(currentDate);
            flag |= InWorldWindow(period, lastOwnDays);
        }
        var kept = records.Where(r => InWorldWindow(period, DayCount(r.Fields))
            && (period == Period.Today ? lastOwnDays == 0 : flag)).ToList();
        temp_DataLine = kept.Select(r => r.Text).ToList();
        int p = temp_DataLine.FindLastIndex(r => ScoreRecords.IsOwn(r, DeviceUniqueID));
        if (p >= 0)
            MyPositionIndex = p;
        int first = p >= 10 ? p - 5 : 0;
        SetPeriodState(period, flag, first);
        if (!flag)
        {
            NoticeBoardText?.SetActive(true);
            HideRowsFrom(0);
            return;
        }
        int filled = 0;
        for (int index = first; index < kept.Count && filled < Math.Min(Strip.Length, MaxRows); index++, filled++)
        {
            FillRow(filled, kept[index].Fields, index + 1);
            if (index == p)
                SetRowSprite(Strip[filled], "strip_selected");
        }
        HideRowsFrom(filled);
        // A view that fills no row says so.
        NoticeBoardText?.SetActive(filled == 0);
    }

    private void SetPeriodState(Period period, bool flag, int first)
    {
        switch (period)
        {
            case Period.Today:
                (showtoday_worldranking, today_IndexPosition) = (flag, first);
                break;
            case Period.Week:
                (ShowDataWeek, week_PositionIndex) = (flag, first);
                break;
            default:
                (ShowDataMonth, month_PositionIndex) = (flag, first);
                break;
        }
    }

    /// <summary>The week of the player's neighbourhood runs from Sunday (0) to the day of <paramref name="DOW"/>.</summary>
    public void CalculateStartPoint(DateTime DOW)
    {
        StartPoint = 0;
        Endpoint = (int)DOW.DayOfWeek;
    }

    private bool InTopTenWindow(Period period, string[] fields)
    {
        int k = DayCount(fields);
        return period switch
        {
            Period.Today => k == 0,
            Period.Week => k is >= 0 and <= 7,
            _ => InMonth(k),
        };
    }

    private bool InWorldWindow(Period period, int k) => period switch
    {
        Period.Today => k == 0,
        Period.Week => k >= 0 && k <= (int)currentDate.DayOfWeek,
        _ => InMonth(k),
    };

    private bool InMonth(int k) => k >= 0 && k < TotalDaysInMonth && changeDate.Month == currentDate.Month;

    /// <summary>Whole 24-hour days from the record's date to now, toward zero; a date that does not read is long ago.</summary>
    private int DayCount(string[] fields)
    {
        changeDate = ReadDate(fields[7]);
        return (int)Math.Truncate((currentDate - changeDate).TotalDays);
    }

    /// <summary>The device culture's form first, then the invariant one, else the earliest date there is.</summary>
    public static DateTime ReadDate(string text) =>
        LocalTime.TryParse(text, out var date) ? date
        : DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date) ? date
        : DateTime.MinValue;

    private string[]? splitFrom;
    private List<(string Text, string[] Fields)> split = [];

    /// <summary>
    /// The records of the reply that have the fields a row needs, with their fields, cut once per
    /// list received (a change of view or period only filters them again); shorter ones are passed over.
    /// </summary>
    private List<(string Text, string[] Fields)> Records()
    {
        if (!ReferenceEquals(splitFrom, DataLine))
        {
            split = DataLine.Select(r => (r, ScoreRecords.Fields(r))).Where(r => r.Item2.Length >= ScoreRecords.FieldCount).ToList();
            splitFrom = DataLine;
        }
        return split;
    }

    private void HideRowsFrom(int first)
    {
        for (int i = first; i < Strip.Length; i++)
            Strip[i].SetActive(false);
    }
}
