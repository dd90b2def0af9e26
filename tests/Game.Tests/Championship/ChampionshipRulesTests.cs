/*
 * Checks the championship rules directly, with no scene loaded: each test calls the static methods
 * and compares what they return, draw or leave in the settings store. Tests that touch the store
 * open a RulesStore, which resets the game statics, scripts the random source and starts a
 * headless host. They seed keys and script answers first, call a rule, then read back through
 * w.Int, where null means the key is absent. The statics and the random source belong to the whole
 * process, so the class sits in the "statics" collection, whose tests xUnit doesn't run in
 * parallel with each other.
 */
using static Quillot.Game.Championships;

namespace Quillot.Game.Tests.Championship;

/// <summary>The bracket rules on the settings store: reveal order, advancing, the reset, the player's name.</summary>
[Collection("statics")]
public sealed class ChampionshipRulesTests
{
    [Theory]
    [InlineData(1, new[] { 1, 0, 2, 3, 4, 5, 6, 7 })]
    [InlineData(2, new[] { 2, 1, 0, 3, 4, 5, 6, 7 })]
    [InlineData(3, new[] { 3, 1, 2, 0, 4, 5, 6, 7 })]
    [InlineData(4, new[] { 4, 1, 2, 3, 0, 5, 6, 7 })]
    [InlineData(5, new[] { 5, 1, 2, 3, 4, 0, 6, 7 })]
    [InlineData(6, new[] { 6, 1, 2, 3, 4, 5, 0, 7 })]
    [InlineData(7, new[] { 7, 1, 2, 3, 4, 5, 6, 0 })]
    public void The_reveal_order_swaps_the_player_with_the_drawn_slot(int r, int[] order)
    {
        Assert.Equal(order, RevealOrder(r));
        Assert.True(IsRevealOrder(RevealOrder(r)));
    }

    [Theory]
    // first draw from 0..7, the draw again from 1..7 when it is 0, the swap taken
    [InlineData(0, 5, 5, 2)]
    [InlineData(0, 1, 1, 2)]
    [InlineData(7, 3, 7, 1)]
    [InlineData(1, 3, 1, 1)]
    public void A_drawn_zero_is_drawn_again_so_the_player_never_comes_first(int first, int again, int r, int draws)
    {
        using var w = new RulesStore();
        // Answers are looked up by exact range, and a range with no script returns its lowest
        // value. For the case (0, 5), the draw from (0, 8) gives 0, so (1, 8) is asked and gives
        // 5.
        w.Draws.Answer(0, 8, first).Answer(1, 8, again);

        Assert.Equal(r, DrawSwap());
        // Take cuts the expected list to one entry when the first draw is not 0, so a needless
        // second draw fails the test too.
        Assert.Equal(new[] { (0, 8), (1, 8) }.Take(draws), w.Draws.Asked);
        Assert.NotEqual(0, RevealOrder(r)[0]);
    }

    /// <summary>
    /// In turn: one slot short, one entry too many, a repeated 1 with 0 missing, 8 just past the
    /// range, a negative slot, and no entries.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 7 })]
    [InlineData(new[] { 1, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 8 })]
    [InlineData(new[] { -1, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(new int[0])]
    public void An_array_that_is_no_permutation_of_the_eight_slots_is_no_reveal_order(int[] order)
    {
        Assert.False(IsRevealOrder(order));
    }

    public static TheoryData<int, int, bool, int, int> Advances()
    {
        // championship, stage before, result screen, stage after, level after
        var data = new TheoryData<int, int, bool, int, int>();
        foreach (var screen in new[] { false, true })
        {
            // b is the championship's base level: stage 12 plays b + 2 and stage 14 plays b + 4,
            // so championship 3 reaches 16 and then 18.
            foreach (var (n, b) in new[] { (1, 2), (2, 8), (3, 14), (4, 20) })
            {
                data.Add(n, 8, screen, 12, b + 2);
                data.Add(n, 12, screen, 14, b + 4);
                // Stage 14 has no successor, so stage and level come back as they went in; only
                // the win marker can change.
                data.Add(n, 14, screen, 14, 77);
            }
            data.Add(2, 10, screen, 10, 77);
            data.Add(2, 0, screen, 0, 77);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Advances))]
    public void A_bracket_advances_one_stage_with_the_stage_level(int n, int stage, bool resultScreen, int stageAfter, int levelAfter)
    {
        using var w = new RulesStore();
        // The upper bounds are exclusive: the first three ranges pick between slots 2 and 3, 4 and
        // 5, 6 and 7. The last one picks a finalist by index.
        w.Draws.Answer(2, 4, 3).Answer(4, 6, 4).Answer(6, 8, 7).Answer(0, 2, 1);
        // Only the "_2" finalist is seeded, while the scripted index 1 picks the other one, so the
        // two can't be mistaken for each other.
        if (stage == 12)
            w.Store.SetInt(WinnerKey(n, 2), 5);
        // 77 is the level of no stage tested here, so finding it afterwards shows that the level
        // was not written.
        int level = 77;

        Advance(n, ref stage, ref level, resultScreen);

        Assert.Equal((stageAfter, levelAfter), (stage, level));
        int?[] winners = [w.Int(WinnerKey(n, 1)), w.Int(WinnerKey(n, 2)), w.Int(WinnerKey(n, 3)), w.Int(WinnerKey(n, 4))];
        int?[] expected = stageAfter switch
        {
            12 when levelAfter != 77 => [3, 4, 7, null],
            // The final's second finalist is the "_3" winner, which was never stored: it reads 0.
            14 when levelAfter != 77 => [null, 5, null, 0],
            _ => [null, null, null, null],
        };
        Assert.Equal(expected, winners);
        // Advance has already changed stage through the ref, so 14 alone would also match a
        // bracket that just came from 12. The untouched level singles out the one that started at
        // 14.
        bool won = resultScreen && stage == 14 && levelAfter == 77;
        Assert.Equal(won ? n : null, w.Int("ChampionShipWon"));
        // Only the championship advanced has keys.
        for (int other = 1; other <= 4; other++)
            if (other != n)
                Assert.All(Enumerable.Range(1, 4), k => Assert.Null(w.Int(WinnerKey(other, k))));
    }

    [Fact]
    public void Winners_once_drawn_are_kept_when_a_bracket_advances_again()
    {
        using var w = new RulesStore();
        // Unscripted draws would give 2, 4 and 6 here, so the stored 5 is the value that a redraw
        // would visibly replace.
        w.Store.SetInt(WinnerKey(3, 1), 2);
        w.Store.SetInt(WinnerKey(3, 2), 5);
        w.Store.SetInt(WinnerKey(3, 3), 6);
        // Both variables carry over through the three calls: 8 and 14 become 12 and 16, then 14
        // and 18, and then stay.
        int stage = 8, level = 14;
        Advance(3, ref stage, ref level, resultScreen: true);
        Assert.Empty(w.Draws.Asked);
        Assert.Equal((2, 5, 6), (w.Int(WinnerKey(3, 1)), w.Int(WinnerKey(3, 2)), w.Int(WinnerKey(3, 3))));

        // Set before the second call, which would otherwise draw the final's winner: the
        // unscripted index 0 would pick 5, not 6.
        w.Store.SetInt(WinnerKey(3, 4), 6);
        Advance(3, ref stage, ref level, resultScreen: true);
        Assert.Empty(w.Draws.Asked);
        Assert.Equal(6, w.Int(WinnerKey(3, 4)));

        // A won final, won again: the marker is stored again and nothing else moves.
        w.Store.DeleteKey("ChampionShipWon");
        Advance(3, ref stage, ref level, resultScreen: true);
        Assert.Equal((14, 18, 3), (stage, level, w.Int("ChampionShipWon")));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 7)]
    public void The_final_winner_is_picked_from_the_two_semi_final_winners(int index, int winner)
    {
        using var w = new RulesStore();
        w.Store.SetInt(WinnerKey(1, 2), 4);
        w.Store.SetInt(WinnerKey(1, 3), 7);
        // The draw is an index, not a slot: 0 takes the winner under "_2", here 4, and 1 takes the
        // one under "_3", here 7.
        w.Draws.Answer(0, 2, index);
        int stage = 12, level = 4;
        Advance(1, ref stage, ref level, resultScreen: false);
        Assert.Equal(winner, w.Int(WinnerKey(1, 4)));
        Assert.Equal([(0, 2)], w.Draws.Asked);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(12, true)]
    [InlineData(14, true)]
    [InlineData(0, false)]
    [InlineData(10, false)]
    [InlineData(16, false)]
    public void Only_a_real_stage_is_stored_the_level_always(int stage, bool stored)
    {
        using var w = new RulesStore();
        // The store starts empty, so a null stage below means that it was not written.
        Store(2, 10, stage);
        Assert.Equal(10, w.Int(LevelKey(2)));
        Assert.Equal(stored ? stage : null, w.Int(StageKey(2)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void Keys_exist_only_for_championships_one_to_four(int n)
    {
        Assert.False(Valid(n));
        Assert.All(Enumerable.Range(1, 4), m => Assert.True(Valid(m)));
    }

    /// <summary>A store holding a whole bracket of championships 1 and 2, stage 14, as a run leaves it.</summary>
    private static void FullBrackets(RulesStore w)
    {
        w.Store.SetIntArray("UserAppearence", RevealOrder(4));
        for (int n = 1; n <= 2; n++)
        {
            for (int i = 1; i <= 7; i++)
            {
                w.Store.SetInt(IconKey(n, i), i);
                // The offset of 1000 keeps a name from passing for the icon with the same number.
                w.Store.SetInt(NameKey(n, i), 1000 + i);
            }
            for (int k = 1; k <= 4; k++)
                w.Store.SetInt(WinnerKey(n, k), k + 1);
            w.Store.SetInt(StageKey(n), 14);
            w.Store.SetInt(LevelKey(n), StageLevel(n, 14));
        }
        w.Store.SetInt("TournaMentId", 2);
        w.Store.SetInt("ChampionShipWon", 2);
        w.Store.SetInt("LockCounter", 3);
    }

    [Fact]
    public void A_wipe_clears_one_bracket_and_keeps_its_level_the_current_championship_a_pending_win_and_the_count()
    {
        using var w = new RulesStore();
        FullBrackets(w);

        Wipe(2);

        Assert.Empty(w.Store.GetIntArray("UserAppearence"));
        // An absent array reads as empty, so only HasKey shows that the key itself is gone.
        Assert.False(w.Store.HasKey("UserAppearence"));
        for (int i = 1; i <= 7; i++)
        {
            Assert.Null(w.Int(IconKey(2, i)));
            Assert.Null(w.Int(NameKey(2, i)));
            Assert.Equal((i, 1000 + i), (w.Int(IconKey(1, i)), w.Int(NameKey(1, i))));
        }
        Assert.All(Enumerable.Range(1, 4), k => Assert.Null(w.Int(WinnerKey(2, k))));
        Assert.All(Enumerable.Range(1, 4), k => Assert.Equal(k + 1, w.Int(WinnerKey(1, k))));
        Assert.Null(w.Int(StageKey(2)));
        // Level 12 is championship 2's stage 14 level, base 8 plus 4.
        Assert.Equal((14, 12, 2, 2, 3), (w.Int(StageKey(1)), w.Int(LevelKey(2)), w.Int("TournaMentId"), w.Int("ChampionShipWon"), w.Int("LockCounter")));
    }

    [Fact]
    public void Opponent_keys_go_only_when_the_first_of_their_family_is_there()
    {
        using var w = new RulesStore();
        FullBrackets(w);
        // Without its first key a family is skipped whole, so numbers 2 to 7 survive the wipe
        // while the stage key still goes.
        w.Store.DeleteKey(IconKey(1, 1));
        w.Store.DeleteKey(NameKey(1, 1));

        Wipe(1);

        for (int i = 2; i <= 7; i++)
            Assert.Equal((i, 1000 + i), (w.Int(IconKey(1, i)), w.Int(NameKey(1, i))));
        Assert.Null(w.Int(StageKey(1)));

        // The two families are told apart: icons present, names not.
        FullBrackets(w);
        w.Store.DeleteKey(NameKey(1, 1));
        Wipe(1);
        Assert.All(Enumerable.Range(1, 7), i => Assert.Null(w.Int(IconKey(1, i))));
        // Range takes a start and a count, so this covers names 2 to 7.
        Assert.All(Enumerable.Range(2, 6), i => Assert.Equal(1000 + i, w.Int(NameKey(1, i))));
    }

    [Fact]
    public void A_missing_opponent_is_drawn_icon_first_and_stored_a_stored_one_is_read()
    {
        using var w = new RulesStore();
        w.Draws.Answer(1, 11, 9).Answer(999, 10000, 4711);

        Assert.Equal((9, 4711), Opponent(4, 6));
        Assert.Equal([(1, 11), (999, 10000)], w.Draws.Asked);
        Assert.Equal((9, 4711), (w.Int(IconKey(4, 6)), w.Int(NameKey(4, 6))));

        // The script would answer 9 again, so reading 2 shows that the icon came from the store.
        w.Store.SetInt(IconKey(4, 6), 2);
        Assert.Equal((2, 4711), Opponent(4, 6));
        Assert.Equal(2, w.Draws.Asked.Count);
    }

    [Theory]
    // stored name (null: none), the name used, and whether a new one was drawn
    [InlineData(null, "User_7815", true)]
    [InlineData("User_1001", "User_7815", true)]
    [InlineData("user_1001", "user_1001", false)]
    [InlineData("USER_1001", "USER_1001", false)]
    [InlineData("User_10010", "User_10010", false)]
    [InlineData("Zoë", "Zoë", false)]
    [InlineData("", "", false)]
    public void The_first_stored_name_is_replaced_by_a_drawn_one_any_other_is_kept(string? stored, string used, bool drawn)
    {
        using var w = new RulesStore();
        // 815 is drawn first and 7 second, yet the 7 leads in the finished name, "User_7815".
        w.Draws.Answer(800, 900, 815).Answer(1, 10, 7);
        if (stored is not null)
            w.Store.SetString("NameId", stored);

        Assert.Equal(used, PlayerName());

        Assert.Equal(drawn ? [(800, 900), (1, 10)] : [], w.Draws.Asked);
        Assert.True(w.Store.HasKey("NameId"));
        Assert.Equal(used, w.Store.GetString("NameId"));
    }
}
