using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Scores;

/// <summary>
/// The level score, the best of each level per mode and the totals, as the result screen computes
/// them when it opens after a level, with the platform board calls the recording activity saw.
/// </summary>
[Collection("statics")]
public sealed class ScoringTests
{
    private static int[] Bests(params (int Level, int Score)[] entries)
    {
        var bests = new int[25];
        foreach (var (level, score) in entries)
            bests[level - 1] = score;
        return bests;
    }

    [Theory]
    [InlineData(45, 0, 60, 1500)] // 15 s of the budget used
    [InlineData(1, 0, 60, 5900)] // a slower finish inside the budget scores more
    [InlineData(0, 0, 60, 0)] // ended at the very second the budget ran out
    [InlineData(0, 30, 60, 300)]
    [InlineData(0, 120, 60, 1200)] // exactly twice the budget over still scores
    [InlineData(0, 121, 60, 0)]
    [InlineData(60, 0, 60, 0)] // nothing used
    public void The_score_is_100_per_second_used_and_10_per_second_over(int left, int over, int budget, int expected)
    {
        Assert.Equal(expected, SubmitScoreUI.Score(left, over, budget));
    }

    [Fact]
    public void A_first_completion_creates_both_best_arrays_stores_the_best_and_totals_and_feeds_the_mode_board()
    {
        using var s = new ScoreSession();
        s.Result(mode: 1, level: 3, left: 45);

        Assert.Equal(Bests((3, 1500)), s.Store.GetIntArray("Mode_1_Score"));
        Assert.Equal(new int[25], s.Store.GetIntArray("Mode_2_Score"));
        Assert.Equal(1500, s.Store.GetInt("ShowHighestScore_1"));
        Assert.False(s.Store.HasKey("ShowHighestScore_2"));
        Assert.Equal("1500", s.Store.GetString("ScoreId"));
        Assert.Equal(["submitScoreOnGBoard(1500,Jungle Best Score)"], s.BoardCalls);
        Assert.True(s.Visible("Panel - SubmitBoard"));
        Assert.Equal("1500", s.Text("Panel - SubmitBoard/ScoreText"));
        Assert.Equal(1500, s.Panel.ShowLatestScore);
        Assert.InRange(int.Parse(s.Panel.StarId), 1, 5);
    }

    [Fact]
    public void A_first_completion_scoring_0_is_no_best_the_arrays_exist_and_the_panel_hides()
    {
        using var s = new ScoreSession();
        s.Result(mode: 2, level: 1, left: 0, over: 0);

        Assert.Equal(new int[25], s.Store.GetIntArray("Mode_1_Score"));
        Assert.Equal(new int[25], s.Store.GetIntArray("Mode_2_Score"));
        Assert.False(s.Store.HasKey("ShowHighestScore_2"));
        Assert.Equal("0", s.Store.GetString("ScoreId"));
        Assert.Empty(s.BoardCalls);
        Assert.False(s.Visible("Panel - SubmitBoard"));
        Assert.Equal("5", s.Panel.StarId);
    }

    private static void Earlier(ISettingsStore store)
    {
        store.SetIntArray("Mode_1_Score", Bests((3, 1500), (7, 900)));
        store.SetInt("ShowHighestScore_1", 2400);
        store.SetInt("ShowHighestScore_2", 600);
        store.SetString("ScoreId", "3000");
    }

    // An equal score is no new best, a lower one neither; a failed level scores nothing whatever its timers.
    [Theory]
    [InlineData(45, 0, true)] // 1500 again
    [InlineData(50, 0, true)] // 1000
    [InlineData(1, 0, false)] // would be 5900
    [InlineData(0, 100, false)] // would be 1000
    public void A_score_that_is_no_new_best_or_a_failed_level_changes_nothing(int left, int over, bool completed)
    {
        using var s = new ScoreSession(Earlier);
        s.Result(mode: 1, level: 3, left: left, over: over, completed: completed);

        Assert.Equal(Bests((3, 1500), (7, 900)), s.Store.GetIntArray("Mode_1_Score"));
        Assert.Equal((2400, 600, "3000"), (s.Store.GetInt("ShowHighestScore_1"), s.Store.GetInt("ShowHighestScore_2"), s.Store.GetString("ScoreId")));
        Assert.Empty(s.BoardCalls);
        Assert.False(s.Visible("Panel - SubmitBoard"));
    }

    // The board of the mode that improved receives the total of both modes; a missing other total adds nothing.
    [Theory]
    [InlineData(1, true, 5900 + 900, 5900 + 900 + 600, "Jungle Best Score")]
    [InlineData(2, true, 5900, 5900 + 2400, "Desert Best Score")]
    [InlineData(2, false, 5900, 5900, "Desert Best Score")]
    public void A_new_best_stores_the_mode_total_and_the_combined_total_goes_to_the_mode_board(
        int mode, bool otherStored, int modeTotal, int combined, string board)
    {
        using var s = new ScoreSession(store =>
        {
            Earlier(store);
            if (!otherStored)
                store.DeleteKey("ShowHighestScore_1");
        });
        s.Result(mode: mode, level: 3, left: 1);

        Assert.Equal(modeTotal, s.Store.GetInt($"ShowHighestScore_{mode}"));
        Assert.Equal(combined.ToString(), s.Store.GetString("ScoreId"));
        Assert.Equal([$"submitScoreOnGBoard({combined},{board})"], s.BoardCalls);
        Assert.Equal(combined.ToString(), s.Text("Panel - SubmitBoard/ScoreText"));
        Assert.Equal(mode == 1 ? Bests((3, 5900), (7, 900)) : Bests((3, 5900)), s.Store.GetIntArray($"Mode_{mode}_Score"));
    }

    // Level 25 is the array's last entry; a championship fight files under the level it ran, not the
    // menu's; a stored array of the wrong length reads as 25 entries.
    [Theory]
    [InlineData(1, 25, 25, 25)]
    [InlineData(2, 1, 7, 7)]
    [InlineData(1, 2, 2, 2)]
    public void The_best_lands_in_the_entry_of_the_level_played(int mode, int menuLevel, int played, int entryLevel)
    {
        using var s = new ScoreSession(store => store.SetIntArray($"Mode_{mode}_Score", [100, 10]));
        s.Result(mode: mode, level: menuLevel, left: 45, played: played);

        var expected = Bests((1, 100), (2, 10));
        expected[entryLevel - 1] = 1500;
        Assert.Equal(expected, s.Store.GetIntArray($"Mode_{mode}_Score"));
        Assert.Equal(expected.Sum(), s.Store.GetInt($"ShowHighestScore_{mode}"));
        Assert.True(s.Visible("Panel - SubmitBoard"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(26)]
    public void A_level_outside_1_to_25_hides_the_panel_and_stores_no_best(int played)
    {
        using var s = new ScoreSession();
        s.Result(mode: 1, level: 3, left: 45, played: played);

        Assert.Equal(new int[25], s.Store.GetIntArray("Mode_1_Score"));
        Assert.False(s.Store.HasKey("ShowHighestScore_1"));
        Assert.Empty(s.BoardCalls);
        Assert.False(s.Visible("Panel - SubmitBoard"));
    }

    [Fact]
    public void A_failing_board_call_is_logged_and_the_panel_shows_the_stored_total()
    {
        using var s = new ScoreSession(Earlier);
        s.Activity.Failing.Add("submitScoreOnGBoard");
        s.Result(mode: 1, level: 7, left: 40);

        Assert.Equal(["submitScoreOnGBoard(4100,Jungle Best Score)"], s.BoardCalls);
        Assert.Equal("4100", s.Store.GetString("ScoreId"));
        Assert.Equal("4100", s.Text("Panel - SubmitBoard/ScoreText"));
        Assert.True(s.Visible("Panel - SubmitBoard"));
        Assert.Contains(s.Shell.Host.LogLines, l => l.Contains("Jungle Best Score", StringComparison.Ordinal) && l.Contains("failed on purpose", StringComparison.Ordinal));
    }
}
