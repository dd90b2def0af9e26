using Quillot.Platform.Device;

namespace Quillot.Game;

// The two views and three periods. Changing either only filters the records already received.
public partial class ScoreUI
{
    public List<string> temp_DataLine = [];
    public int MyPositionIndex;
    public bool showtoday_worldranking, ShowDataWeek, ShowDataMonth;
    public int today_IndexPosition, week_PositionIndex, month_PositionIndex;
    public int StartPoint, Endpoint;

    public void ClickOnWorldRanking() => ChooseView(0, AssetPaths.SpriteName(AssetPaths.Board.WorldRankingOn), AssetPaths.SpriteName(AssetPaths.Board.TopTenOff));

    public void ClickOnTopTen() => ChooseView(1, AssetPaths.SpriteName(AssetPaths.Board.WorldRankingOff), AssetPaths.SpriteName(AssetPaths.Board.TopTenOn));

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

    public void OnTodayClick() => ChoosePeriod(0, AssetPaths.SpriteName(AssetPaths.Board.TodaySelected), AssetPaths.SpriteName(AssetPaths.Board.WeekUnselected), AssetPaths.SpriteName(AssetPaths.Board.MonthUnselected), SplitDataTodayWise);

    public void OnWeekClick() => ChoosePeriod(1, AssetPaths.SpriteName(AssetPaths.Board.TodayUnselected), AssetPaths.SpriteName(AssetPaths.Board.WeekSelected), AssetPaths.SpriteName(AssetPaths.Board.MonthUnselected), SplitDataWeekWise);

    public void OnMonthClick() => ChoosePeriod(2, AssetPaths.SpriteName(AssetPaths.Board.TodayUnselected), AssetPaths.SpriteName(AssetPaths.Board.WeekUnselected), AssetPaths.SpriteName(AssetPaths.Board.MonthSelected), SplitDataMonthWise);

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
                SetRowSprite(row, AssetPaths.SpriteName(AssetPaths.Board.StripUnselected));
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
        var received = list ??= WorkedOut(DataLine);
        if (TopIndex == 1)
            TopTen(received, period);
        else
            WorldRanking(received, period);
    }

    /// <summary>The first ten records of the period, in the server's order.</summary>
    private void TopTen(LeaderboardList list, Period period)
    {
        var view = list.TopTen[(int)period];
        int filled = 0;
        foreach (int record in view.Rows)
        {
            if (filled == Strip.Length)
                break;
            FillRow(filled, ScoreRecords.Fields(DataLine[record]), filled + 1);
            filled++;
            NoticeBoardText?.SetActive(false);
        }
        changeDate = list.DateOf(view.LastRead);
        HideRowsFrom(filled);
    }

    /// <summary>
    /// The player's neighbourhood: the records of the period around the player's last own record, the
    /// player's row highlighted; nothing when the player has no record in the period.
    /// </summary>
    private void WorldRanking(LeaderboardList list, Period period)
    {
        var view = list.World[(int)period];
        if (period == Period.Week)
        {
            StartPoint = Endpoint = 0;
            if (view.ScanPosition >= 0)
                CalculateStartPoint(currentDate);
        }
        if (view.ScanPosition >= 0)
            MyPositionIndex = view.ScanPosition;
        // The list's own working list of the period, made once; the passes only read it.
        temp_DataLine = view.Kept;
        if (view.Own >= 0)
            MyPositionIndex = view.Own;
        if (DataLine.Length > 0)
            changeDate = list.DateOf(DataLine.Length - 1);
        SetPeriodState(period, view.Flag, view.First);
        if (!view.Flag)
        {
            NoticeBoardText?.SetActive(true);
            HideRowsFrom(0);
            return;
        }
        int filled = 0;
        for (int index = view.First; index < view.KeptRecords.Length && filled < Math.Min(Strip.Length, MaxRows); index++, filled++)
        {
            FillRow(filled, ScoreRecords.Fields(DataLine[view.KeptRecords[index]]), index + 1);
            if (index == view.Own)
                SetRowSprite(Strip[filled], AssetPaths.SpriteName(AssetPaths.Board.StripSelected));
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

    /// <summary>
    /// The received records with their views worked out: the list the fetch's worker made, or, for
    /// records handed to <see cref="InitRowObjects(int)"/> some other way, the one their first view
    /// works out. Every handing over replaces it; a change of view or period only reads it.
    /// </summary>
    private LeaderboardList? list;

    /// <summary>Every view of <paramref name="records"/> for this player and the moment the screen opened.</summary>
    private LeaderboardList WorkedOut(string[] records) =>
        new(records, DeviceUniqueID, currentDate, TotalDaysInMonth, LocalTime.Culture);

    private void HideRowsFrom(int first)
    {
        for (int i = first; i < Strip.Length; i++)
            Strip[i].SetActive(false);
    }
}
