using Quillot.Game.Tests.Puzzle;

namespace Quillot.Game.Tests.Play;

/// <summary>
/// Whole levels played from the first frame by taps alone. Every script was found by playing the
/// real game headless; its taps fall well inside the moments their cells are free.
/// </summary>
[Collection("statics")]
public class PlayThroughTests
{
    // The pictures of an engine before and after its delivery, and of a coach after its delivery.
    private const string Engine = "Mode_1/engine", Delivered = "Mode_1/engine_1", Coach = "Mode_1/01";

    // Level 1: past red, then the curve under (4, 5) turns the engine up into the loop past yellow.
    internal const string Level1 = "4,5@0.1";

    // Level 2: (3, 6) sends the train down past red to (5, 3), which turns it back up this time
    // round; (3, 6) set back then takes it on round the top past yellow.
    internal const string Level2 = "3,6@0.1 5,3@5.5 3,6@9.5";

    // Level 3: round the left past yellow and blue; then (3, 3), (1, 3), (0, 2), (1, 4) and (2, 7)
    // take the second round up and out along the top to red on the right.
    private const string Level3 = "1,3@0.1 0,2@9.0 1,3@10.0 3,3@11.0 1,4@12.0 2,7@13.0";

    // Level 6: train 1 does its yellow, red and blue loops while train 2 starts with the blue one
    // and then follows the same way round, each loop's points set between the two trains.
    internal const string Level6 = "0,1@1.0 5,1@2.0 0,3@5.0 2,1@9.0 3,1@10.0 0,3@12.0 0,6@14.0 3,9@16.0 2,9@18.0 "
        + "2,1@21.8 3,1@24.0 0,3@24.9 0,6@26.0 2,9@28.0";

    // Level 8: train 2 circles the left-hand pair of columns while train 1 goes round the right
    // three times and then down the zigzag; train 1 picks up yellow there and both leave the
    // same way, train 2 ahead, to the blue and red houses.
    private const string Level8 = "5,4@0.1 5,2@0.2 0,4@0.3 5,7@1.0 5,1@2.0 1,5@31.5 5,5@39.5 1,5@41.0 0,4@42.5 0,2@44.9 "
        + "5,4@47.0 5,3@48.0 0,2@49.5 0,3@51.5 5,2@53.3";

    [Theory]
    // Levels 1 and 2 have no blue house, so only the coaches deliver there.
    [InlineData(1, Level1, Engine)]
    [InlineData(2, Level2, Engine)]
    [InlineData(3, Level3, Delivered)]
    public void A_one_train_level_is_won_by_its_tap_script(int level, string script, string engine)
    {
        using var s = new PuzzleSession(level);
        var player = new ScriptedPlayer(s, ScriptedTap.Parse(script));

        Assert.Equal(PlayOutcome.Won, player.PlayToOutcome());
        Assert.Empty(player.RefusedTaps);
        var p = s.Puzzle;
        Assert.Equal((1, 0, 0), (TwoTrains.LevelState, p.house_1, p.house_2));
        Assert.True(player.OutcomeLook.CompleteSound);
        Assert.DoesNotContain(player.Looks, l => l.FailedSound);
        var rm = p.resourcesManager;
        Assert.Equal((engine, Coach, Coach), (rm.textRegTrain!.Path, rm.textRegBlueCoach!.Path, rm.textRegRedCoach!.Path));
        AssertRightTapOnEveryDelivery(player);
        AssertTimerMatchesPlay(player);

        // The scene change was asked for once, and the trains running on afterwards change nothing.
        player.Watch(3);
        Assert.Equal(1, player.Requests("LevelPrompt"));
        Assert.Equal(1, TwoTrains.LevelState);
        Assert.DoesNotContain(player.Looks, l => l.FailedSound);
    }

    [Theory]
    [InlineData(1, "")] // no tap: the engine runs into the end of the loop with yellow still waiting
    [InlineData(2, "3,4@0.1")] // the curve at (3, 4) leads nowhere
    public void A_one_train_level_is_lost_at_a_dead_end(int level, string script)
    {
        using var s = new PuzzleSession(level);
        var player = new ScriptedPlayer(s, ScriptedTap.Parse(script));

        Assert.Equal(PlayOutcome.Lost, player.PlayToOutcome());
        Assert.Empty(player.RefusedTaps);
        var p = s.Puzzle;
        Assert.Equal(0, TwoTrains.LevelState);
        Assert.True(p.house_1 > 0);
        Assert.DoesNotContain(player.Looks, l => l.CompleteSound);
        Assert.False(p.TrainCrash || p.TrainCrash1 || p.TrainCrash3 || p.TrainCrash4);
        AssertStoppedForGood(player);
    }

    [Theory]
    [InlineData(6, Level6)]
    [InlineData(8, Level8)]
    public void A_two_train_level_is_won_by_its_tap_script(int level, string script)
    {
        using var s = new PuzzleSession(level);
        var player = new ScriptedPlayer(s, ScriptedTap.Parse(script));

        Assert.Equal(PlayOutcome.Won, player.PlayToOutcome());
        Assert.Empty(player.RefusedTaps);
        var p = s.Puzzle;
        Assert.Equal((1, 0, 0), (TwoTrains.LevelState, p.house_1, p.house_2));
        Assert.False(p.TrainCrash || p.TrainCrash1 || p.TrainCrash3 || p.TrainCrash4);
        Assert.True(player.OutcomeLook.CompleteSound);
        Assert.DoesNotContain(player.Looks, l => l.FailedSound);
        var rm = p.resourcesManager;
        Assert.Equal((Delivered, Coach, Coach), (rm.textRegTrain!.Path, rm.textRegBlueCoach!.Path, rm.textRegRedCoach!.Path));
        Assert.Equal((Delivered, Coach, Coach), (rm.textRegTrain2!.Path, rm.textRegBlueCoach2!.Path, rm.textRegRedCoach2!.Path));
        AssertRightTapOnEveryDelivery(player);
        AssertTimerMatchesPlay(player);
        player.Watch(2);
        Assert.Equal(1, player.Requests("LevelPrompt"));
    }

    [Theory]
    [InlineData(22, "0,5@0.1", nameof(TwoTrains.TrainCrash))] // the straight at (0, 5) sends train 1 down the column train 2 comes up: engine meets engine
    [InlineData(9, "", nameof(TwoTrains.TrainCrash1))] // untouched, train 1's engine runs into train 2's blue coach
    public void Two_trains_crash_and_the_level_is_lost(int level, string script, string crash)
    {
        using var s = new PuzzleSession(level);
        var player = new ScriptedPlayer(s, ScriptedTap.Parse(script));

        Assert.Equal(PlayOutcome.Lost, player.PlayToOutcome());
        Assert.Empty(player.RefusedTaps);
        var p = s.Puzzle;
        var crashes = new Dictionary<string, bool>
        {
            [nameof(p.TrainCrash)] = p.TrainCrash, [nameof(p.TrainCrash1)] = p.TrainCrash1,
            [nameof(p.TrainCrash3)] = p.TrainCrash3, [nameof(p.TrainCrash4)] = p.TrainCrash4,
        };
        Assert.Equal([crash], crashes.Where(c => c.Value).Select(c => c.Key));
        Assert.Equal(0, TwoTrains.LevelState);
        Assert.True(p.house_1 + p.house_2 > 0);
        Assert.DoesNotContain(player.Looks, l => l.CompleteSound);
        AssertStoppedForGood(player);
    }

    [Theory]
    [InlineData(6, 1280, 720)]
    [InlineData(6, 1280, 768)]
    [InlineData(8, 1280, 720)]
    [InlineData(8, 1280, 768)]
    public void The_two_train_scripts_also_win_on_larger_screens(int level, int width, int height)
    {
        using var s = new PuzzleSession(level, width: width, height: height);
        var player = new ScriptedPlayer(s, ScriptedTap.Parse(level == 6 ? Level6 : Level8));

        Assert.Equal(PlayOutcome.Won, player.PlayToOutcome());
        Assert.Empty(player.RefusedTaps);
        var p = s.Puzzle;
        Assert.Equal((0, 0), (p.house_1, p.house_2));
        Assert.False(p.TrainCrash || p.TrainCrash1 || p.TrainCrash3 || p.TrainCrash4);
    }

    /// <summary>The delivery request is raised in every frame a house counter drops, and never before the first.</summary>
    private static void AssertRightTapOnEveryDelivery(ScriptedPlayer player)
    {
        var deliveries = player.Looks.Where((l, i) => l.HousesLeft < (i == 0 ? player.HousesAtStart : player.Looks[i - 1].HousesLeft)).ToList();
        Assert.NotEmpty(deliveries);
        Assert.All(deliveries, d => Assert.True(d.RightTap, $"no delivery sound request in frame {d.Frame}"));
        Assert.DoesNotContain(player.Looks.TakeWhile(l => l.Frame < deliveries[0].Frame), l => l.RightTap);
    }

    /// <summary>The level timer has ticked once per whole second played: down from the budget, then up as overtime.</summary>
    private static void AssertTimerMatchesPlay(ScriptedPlayer player)
    {
        var end = player.OutcomeLook;
        int whole = (int)Math.Floor(end.Seconds + 1e-3);
        int budget = TwoTrains.SetTimer;
        Assert.Equal((Math.Max(budget - whole, 0), Math.Max(whole - budget, 0)), (end.TimerValue, end.AddOnTimer));
    }

    /// <summary>After the outcome no car moves again, the result scene was asked for once and the outcome stands.</summary>
    private static void AssertStoppedForGood(ScriptedPlayer player)
    {
        var cars = player.Cars();
        player.Watch(3);
        Assert.Equal(cars, player.Cars());
        Assert.Equal(1, player.Requests("LevelPrompt"));
        Assert.Equal(0, TwoTrains.LevelState);
        Assert.DoesNotContain(player.Looks, l => l.CompleteSound);
    }
}
