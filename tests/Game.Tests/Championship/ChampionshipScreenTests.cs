using static Quillot.Game.Tests.Championship.TourWorld;

namespace Quillot.Game.Tests.Championship;

/// <summary>The championship screen's tables: reveal delays, stage views, the reset's target, locks and the win count.</summary>
[Collection("statics")]
public sealed class ChampionshipScreenTests
{
    private static readonly string[] Markers = ["User_99", "User_100", "User_111", "User_122", "User_133", "User_144"];

    [Theory]
    // how the screen was reached, fights played, slot, delay (-1: none at all; 3 and 2 are the scripted draws)
    [InlineData(0, 0, 0, 3f)]
    [InlineData(0, 0, 7, 3f)]
    [InlineData(0, 5, 4, 3f)]
    [InlineData(0, 0, 8, 0f)]
    [InlineData(0, 2, 13, 0f)]
    [InlineData(1, 0, 0, 0.1f)]
    [InlineData(4, 0, 13, 0.1f)]
    [InlineData(2, 1, 7, 0f)]
    [InlineData(2, 1, 8, 2f)]
    [InlineData(2, 1, 13, 2f)]
    [InlineData(3, 2, 11, 0f)]
    [InlineData(3, 2, 12, 2f)]
    [InlineData(3, 2, 13, 2f)]
    [InlineData(1, 3, 0, -1f)]
    [InlineData(1, 4, 12, -1f)]
    [InlineData(1, -1, 12, -1f)]
    [InlineData(5, 0, 0, -1f)]
    [InlineData(8, 1, 9, -1f)]
    [InlineData(-1, 0, 0, -1f)]
    public void The_wait_after_a_slot_depends_on_how_the_screen_was_reached(int back, int fights, int slot, float delay)
    {
        using var w = new RulesStore();
        w.Draws.Answer(1, 5, 3).Answer(0, 5, 2);

        Assert.Equal(delay < 0 ? RevealWait.None : RevealWait.After(delay), TournaMentHandler.Delay(back, fights, slot));

        // Whole seconds are drawn: 1 to 4 for a fresh first stage, 0 to 4 after a won fight.
        (int, int)[] drawn = delay switch { 3f => [(1, 5)], 2f => [(0, 5)], _ => [] };
        Assert.Equal(drawn, w.Draws.Asked);
    }

    [Theory]
    // stage, slot objects hidden (by number), markers hidden, the next opponent's label
    [InlineData(8, new[] { 9, 10, 11, 12, 13, 14 }, new string[0], 1)]
    [InlineData(12, new[] { 13, 14 }, new[] { "User_99", "User_100", "User_111", "User_122" }, 2)]
    [InlineData(14, new int[0], new[] { "User_99", "User_100", "User_111", "User_122", "User_133", "User_144" }, 5)]
    [InlineData(10, new int[0], new string[0], 0)]
    public void The_end_of_a_reveal_shows_the_stage_and_takes_the_next_opponent(int stage, int[] hiddenSlots, string[] hiddenMarkers, int opponent)
    {
        // After a won fight with three fights played, the whole reveal runs within the start.
        using var w = new TourWorld(Bracket(1, stage, w1: 2, w4: 5), () => (TrainMainMenu.UserWinBack, TrainMainMenu.GameState) = (1, 3));

        Assert.Equal(hiddenSlots, Enumerable.Range(1, 14).Where(k => !w.Visible("User_" + k)));
        Assert.Equal(hiddenMarkers, Markers.Where(m => !w.Visible(m)));
        Assert.Equal(opponent == 0 ? "" : Label(1, opponent), w.Screen.FighterName);
        Assert.Equal(opponent == 0 ? "" : opponent.ToString(), w.Screen.FighterIcon);
        // Every first-stage slot is filled, the player in slot 0 with the stored name and icon.
        Assert.Equal(("Pat", "4"), (w.Text("Name_1"), w.Sprite("Icon_1")));
        Assert.All(Enumerable.Range(1, 7), i => Assert.Equal(Label(1, i), w.Text("Name_" + (i + 1))));
        // Three fights played: the bracket is finished, no GO.
        Assert.False(w.Visible("GOButton"));
    }

    [Theory]
    // return code, current championship, championship reset
    [InlineData(7, 1, 3)]
    [InlineData(5, 4, 1)]
    [InlineData(6, 3, 2)]
    [InlineData(8, 2, 4)]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 7, 1)]
    [InlineData(4, 2, 2)]
    [InlineData(9, 4, 4)]
    public void A_reset_clears_the_lost_championship_else_the_current_one(int back, int current, int target)
    {
        using var w = new TourWorld(store =>
        {
            for (int n = 1; n <= 4; n++)
                Bracket(n, 14)(store);
        });
        var screen = w.Screen;
        (TrainMainMenu.UserWinBack, screen.TournaMentId, screen.ChampionShipWon) = (back, current, 2);

        screen.ResetChampionShip();

        Assert.Equal(target, Assert.Single(Enumerable.Range(1, 4), n => w.Int(Championships.StageKey(n)) is null));
        Assert.Null(w.Int(Championships.IconKey(target, 1)));
        Assert.Equal(Championships.StageLevel(target, 14), w.Int(Championships.LevelKey(target)));
        Assert.Equal((0, 0), (TrainMainMenu.UserWinBack, screen.ChampionShipWon));
        Assert.False(w.Store.HasKey("UserAppearence"));
        // No slot was looked up in this visit, so none shows a placeholder it did not show before.
        Assert.Null(screen.Button[0]);
    }

    [Theory]
    // stored win count (null: none), a pending win, the count after the start, locks still shown
    [InlineData(null, 0, 0, new[] { 2, 3, 4 })]
    [InlineData(1, 0, 1, new[] { 3, 4 })]
    [InlineData(2, 0, 2, new[] { 4 })]
    [InlineData(3, 0, 3, new int[0])]
    [InlineData(6, 0, 6, new int[0])]
    [InlineData(0, 3, 1, new[] { 3, 4 })]
    [InlineData(2, 1, 3, new int[0])]
    [InlineData(null, 2, null, new[] { 2, 3, 4 })]
    public void The_locks_open_with_the_wins_and_a_pending_win_counts_once(int? stored, int pending, int? after, int[] locked)
    {
        using var w = new TourWorld(store =>
        {
            if (stored is int count)
                store.SetInt("LockCounter", count);
            if (pending != 0)
            {
                Bracket(pending, 14)(store);
                store.SetInt("ChampionShipWon", pending);
            }
        });

        Assert.Equal(after, w.Int("LockCounter"));
        // The champion view hides the whole selection, so a lock's own visibility is what counts.
        Assert.Equal(locked, new[] { 2, 3, 4 }.Where(n => w.Shown("Lock_" + n)));
        Assert.Null(w.Int("ChampionShipWon"));
        Assert.Equal(pending != 0, w.Visible("Panel - TournaMent"));
        Assert.Equal(pending != 0, w.Visible("BacktoselectTour"));
    }

    [Fact]
    public void A_locked_card_only_clicks()
    {
        using var w = new TourWorld(store => Bracket(3, 12)(store));
        var screen = w.Screen;
        Assert.Equal(0, screen.LockCounter);

        screen.T_Click_3();
        w.Host.RunFrames(2);

        Assert.True(w.Visible("Panel- SelectTournaMent"));
        Assert.False(w.Visible("Panel - TournaMent"));
        Assert.Equal((12, 2), (w.Int(Championships.StageKey(3)), w.Int(Championships.WinnerKey(3, 1))));
        Assert.Equal(1, screen.TournaMentId);
        Assert.Single(w.Host.Audio.Of(Platform.Audio.AudioEventKind.OneShot, "Sounds/Click"));
    }

    [Theory]
    [InlineData(new[] { 7, 1, 2, 3, 4, 5, 6, 0 }, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, true)]
    [InlineData(new[] { 3, 3, 2, 1, 4, 5, 6, 0 }, false)]
    [InlineData(new[] { 1, 0, 2, 3, 4, 5, 6 }, false)]
    [InlineData(new[] { 1, 0, 2, 3, 4, 5, 6, 7, 8 }, false)]
    [InlineData(new[] { 1, 0, 2, 3, 4, 5, 6, 9 }, false)]
    public void A_stored_reveal_order_is_used_only_when_it_is_one(int[] stored, bool kept)
    {
        using var w = new TourWorld(store => store.SetIntArray("UserAppearence", stored), draws: d => d.Answer(0, 8, 5));

        int[] used = kept ? stored : Championships.RevealOrder(5);
        Assert.Equal(used, w.Screen.UserAppearence);
        Assert.Equal(used, w.Store.GetIntArray("UserAppearence"));
    }
}
