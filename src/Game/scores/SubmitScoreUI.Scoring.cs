using System.Globalization;
using Quillot.Platform.Activity;

namespace Quillot.Game;

// The level score, the best of each level per mode, the totals, and the platform board call.
public partial class SubmitScoreUI
{
    public const int Levels = 25;

    /// <summary>Best score per level of the current mode; entry i belongs to level i + 1.</summary>
    public int[] LevelScore = new int[Levels];

    /// <summary>Score of the level just played.</summary>
    public int ShowLatestScore;

    /// <summary>Running sum for the totals.</summary>
    public int ShowHighestScore;

    /// <summary>The twin steps of the two modes: their total key, the other mode's, and the platform board.</summary>
    private static readonly (string Own, string Other, string Board)[] Totals =
    [
        ("ShowHighestScore_1", "ShowHighestScore_2", "Jungle Best Score"),
        ("ShowHighestScore_2", "ShowHighestScore_1", "Desert Best Score"),
    ];

    public static string BestKey(int mode) => $"Mode_{mode}_Score";

    /// <summary>The loading step: both best arrays exist afterwards; the current mode's is read.</summary>
    public void Set_Get_Score()
    {
        for (int mode = 1; mode <= 2; mode++)
            if (!Prefs.HasKey(BestKey(mode)))
                Prefs.SetIntArray(BestKey(mode), LevelScore);
        if (TrainMainMenu.Mode is 1 or 2 && Prefs.HasKey(BestKey(TrainMainMenu.Mode)))
            LevelScore = Bests(TrainMainMenu.Mode);
    }

    /// <summary>A stored array of another length is read as 25 entries: padded with 0, extra ones dropped.</summary>
    private static int[] Bests(int mode)
    {
        var stored = Prefs.GetIntArray(BestKey(mode));
        if (stored.Length == Levels)
            return stored;
        var bests = new int[Levels];
        Array.Copy(stored, bests, Math.Min(stored.Length, Levels));
        return bests;
    }

    /// <summary>
    /// 100 points per second of the budget used; past the budget 10 per second over it, and nothing
    /// once more than twice the budget is over. A slower finish inside the budget scores more.
    /// </summary>
    public static int Score(int remainingTime, int addOnTimer, int totalTime)
    {
        if (remainingTime >= 1)
            return unchecked((totalTime - remainingTime) * 100);
        if (addOnTimer > 2 * totalTime)
            return 0;
        return unchecked(addOnTimer * 10);
    }

    /// <summary>The scoring step: a new best is stored, the totals follow, and the panel stays; otherwise it hides.</summary>
    public void ScoreCalculation(int RemainingTime, int AddOnTimer, int TotalTime)
    {
        ShowLatestScore = Score(RemainingTime, AddOnTimer, TotalTime);
        int mode = TrainMainMenu.Mode, level = ScoredLevel;
        if (mode is not (1 or 2) || level is < 1 or > Levels)
        {
            HidePanel();
            return;
        }
        if (ShowLatestScore <= LevelScore[level - 1])
        {
            HidePanel();
            return;
        }
        LevelScore[level - 1] = ShowLatestScore;
        Prefs.SetIntArray(BestKey(mode), LevelScore);
        if (mode == 1)
            CalculateTotalScore_1();
        else
            CalculateTotalScore_2();
        if (ScoreText is not null)
            ScoreText.Text = ScoreId;
        StarId = Rng.Range(1, 6).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The level the score is filed under: the level just played. In normal play that is the menu's
    /// level; after a championship fight it is the fight's own level, not the menu's last one.
    /// </summary>
    private static int ScoredLevel => TwoTrains.Level;

    public void CalculateTotalScore_1() => CalculateTotal(Totals[0]);

    public void CalculateTotalScore_2() => CalculateTotal(Totals[1]);

    private void CalculateTotal((string Own, string Other, string Board) keys)
    {
        foreach (int best in LevelScore)
            ShowHighestScore += best;
        Prefs.SetInt(keys.Own, ShowHighestScore);
        if (Prefs.HasKey(keys.Other))
            ShowHighestScore += Prefs.GetInt(keys.Other);
        ScoreId = ShowHighestScore.ToString(CultureInfo.InvariantCulture);
        Prefs.SetString("ScoreId", ScoreId);
        // The board of the mode that improved gets the total of both modes. A failing board call is
        // said in the log; the total is stored all the same and the panel shows it.
        try
        {
            ScoreSubmitOnGooglePlay(ShowHighestScore, keys.Board);
        }
        catch (Exception e)
        {
            Log.Warn($"Scores: the platform board '{keys.Board}' did not take the total: {e.GetType().Name}: {e.Message}");
        }
    }

    public static void ScoreSubmitOnGooglePlay(int total_score1, string leaderboardname) =>
        ActivityBridge.Call("submitScoreOnGBoard", total_score1, leaderboardname);
}
