/*
 * Follows the level clock and the ways into and out of a pause, in simulated time advanced by the
 * host. The clock takes one second off TimerValue per tick and, once that is 0, adds to AddOnTimer
 * instead. A pause shows as three things together: isPausePage, a Time.TimeScale of 0 and the
 * visible panel. Click counts separate the on-screen buttons, which sound, from the back key and
 * the focus notifications, which do not.
 */
using Quillot.Platform.Engine;

namespace Quillot.Game.Tests.Puzzle;

[Collection("statics")]
public class TimerAndPauseTests
{
    /// <summary>
    /// Looked up on each use because a replay rebuilds the scene and its objects. The tests also
    /// rely on the lookup finding the panel while it is hidden.
    /// </summary>
    private static GameObject PausePanel => GameObject.Find("Panel-PauseScreen")!;

    [Fact]
    public void The_budget_counts_down_then_overtime_counts_up()
    {
        using var s = new PuzzleSession(1); // a 30 s budget
        s.Host.RunSeconds(30);
        Assert.Equal((0, 0), (TwoTrains.TimerValue, TwoTrains.AddOnTimer));
        s.Host.RunSeconds(15);
        Assert.Equal((0, 15), (TwoTrains.TimerValue, TwoTrains.AddOnTimer));
        // SetTimer keeps the full budget while the other two counters move.
        Assert.Equal(30, TwoTrains.SetTimer);
    }

    [Fact]
    public void The_first_tick_hides_the_hint_and_opens_the_crash_test()
    {
        using var s = new PuzzleSession(1);
        // 0.9 s stops just short of the first tick and another 0.2 s passes it, which takes the
        // budget from 30 to 29.
        s.Host.RunSeconds(0.9f);
        Assert.Equal((false, 0), (s.Puzzle.isTutTrackBlink, s.Puzzle.WaitForThree));
        s.Host.RunSeconds(0.2f);
        Assert.Equal((true, 1), (s.Puzzle.isTutTrackBlink, s.Puzzle.WaitForThree));
        Assert.Equal(29, TwoTrains.TimerValue);
    }

    [Fact]
    public void The_pause_button_pauses_and_a_pause_of_any_length_stops_the_timer()
    {
        using var s = new PuzzleSession(1);
        s.Host.RunSeconds(2.5f);
        int left = TwoTrains.TimerValue;
        // x = 760 lies beyond the ten 75-wide columns, which end at 750, so this tap hits the
        // button and no cell.
        s.Host.Tap(760, 440);
        Assert.True(s.Puzzle.isPausePage);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(PausePanel.ActiveInHierarchy);
        Assert.Equal(1, s.Clicks);

        s.Host.RunSeconds(20);
        Assert.Equal((left, 0), (TwoTrains.TimerValue, TwoTrains.AddOnTimer));

        s.ClickButton("Button-Resume");
        Assert.False(s.Puzzle.isPausePage);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(PausePanel.ActiveInHierarchy);
        Assert.Equal(2, s.Clicks);
        // 1.1 s covers exactly one tick, whether the half second already run before the pause
        // still counts or the second starts over.
        s.Host.RunSeconds(1.1f);
        Assert.Equal(left - 1, TwoTrains.TimerValue);
    }

    [Fact]
    public void The_back_key_pauses_without_a_click_but_not_after_a_failed_launch()
    {
        // Each session has its own block so that the first is disposed, and the statics reset,
        // before the second starts.
        using (var s = new PuzzleSession(2))
        {
            s.Host.PressBack();
            Assert.True(s.Puzzle.isPausePage);
            Assert.True(PausePanel.ActiveInHierarchy);
            Assert.Equal(0, s.Clicks);
        }
        using (var s = new PuzzleSession(2))
        {
            s.Puzzle.levelfailed = true;
            s.Host.PressBack();
            Assert.False(s.Puzzle.isPausePage);
            Assert.Equal(1, Time.TimeScale);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Every_focus_or_pause_notification_pauses(bool focusNotification, bool value)
    {
        using var s = new PuzzleSession(3);
        // Gaining focus pauses just as losing it does, and so does either value of the pause
        // notification; the value is not what decides.
        if (focusNotification)
            s.Host.Backend.Focus(value);
        else
            s.Host.Backend.Pause(value);
        s.Host.RunFrames(1);
        Assert.True(s.Puzzle.isPausePage);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(PausePanel.ActiveInHierarchy);
        Assert.Equal(0, s.Clicks);
    }

    [Fact]
    public void Replay_from_the_pause_panel_restarts_the_same_level_running()
    {
        using var s = new PuzzleSession(9);
        var first = s.Puzzle;
        s.Host.PressBack();
        s.ClickButton("Button-Replay");
        s.Host.RunFrames(1);
        Assert.NotSame(first, s.Puzzle);
        Assert.Equal(9, TwoTrains.Level);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(s.Puzzle.isPausePage);
        Assert.False(PausePanel.ActiveInHierarchy);
        // The back key adds no click, so the single one comes from the replay button.
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void Main_menu_asks_for_the_menu_and_leaves_time_stopped()
    {
        using var s = new PuzzleSession(5);
        s.Host.PressBack();
        s.ClickButton("Button-MainMenu");
        s.Host.RunFrames(1);
        Assert.Equal(1, TrainMainMenu.TournaMentBack);
        // Unlike Resume and Replay, this button does not set the time scale back to 1.
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(1, s.Clicks);
        // The menu is not part of this build yet: the request is logged once and the puzzle stays.
        Assert.Single(s.Host.LogLines, l => l.Contains("'MenuScreen'"));
        Assert.Equal("TwoTrains", s.Host.ActiveScene);
    }
}
