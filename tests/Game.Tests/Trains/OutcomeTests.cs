/*
 * Checks how a puzzle ends, either by a crash between the two trains or by the last delivery, in a
 * normal level and in a championship. Most tests build a HandBoard or PuzzleSession, force a
 * situation by writing the puzzle's public fields, run a frame or a few steps, and then read crash
 * flags, jingle counts and requested scenes. Staged and Touch serve the crash tests: the first
 * parks six cars apart on a paused board, the second closes one gap. Level state, fight count and
 * random source are static, so the class shares the "statics" collection, whose classes xUnit runs
 * one after another.
 */
using Quillot.Game.Tests.Puzzle;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using static Quillot.Game.Tests.Trains.Codes;

namespace Quillot.Game.Tests.Trains;

[Collection("statics")]
public class OutcomeTests
{
    /// <summary>
    /// Cars 0 to 2 belong to train 1 and 3 to 5 to train 2, each in the order engine, blue, red.
    /// Staged also uses the number to place the car.
    /// </summary>
    private const int Engine1 = 0, Blue1 = 1, Red1 = 2, Engine2 = 3, Blue2 = 4, Red2 = 5;

    /// <summary>
    /// Returns a reference into the puzzle, because Rect is replaced through it: with a plain
    /// return value, the assignments in Staged and Touch could not reach the car.
    /// </summary>
    private static ref Rect CarRect(TwoTrains p, int car)
    {
        switch (car)
        {
            case Engine1: return ref p.train1;
            case Blue1: return ref p.train2;
            case Red1: return ref p.train3;
            case Engine2: return ref p.train1_2;
            case Blue2: return ref p.train2_2;
            default: return ref p.train3_2;
        }
    }

    /// <summary>
    /// Gives back a seed that selects championship n and its level. Championship(2, 8) stores 2
    /// under "TournaMentId" and 8 under "LevelId_T2".
    /// </summary>
    private static Action<ISettingsStore> Championship(int n, int level) => store =>
    {
        store.SetInt("TournaMentId", n);
        store.SetInt("LevelId_T" + n, level);
    };

    /// <summary>
    /// Both trains running on rows of their own, past the first tick, then paused so that nothing
    /// moves while the per-frame test goes on; every car counts as on the track and the six cars
    /// stand well apart.
    /// </summary>
    private static HandBoard Staged(int level = 6, Action<ISettingsStore>? seed = null)
    {
        // The seed has to go in with the constructor, since the tests find the championship and
        // level already in force on the finished puzzle.
        var b = new HandBoard(level, seed: seed);
        b.StraightRun(0).StraightRun(5, Go2);
        var p = b.Puzzle;
        // Below level 6 the wait does not ask for train 2's go flag, so Staged(5) gets through on
        // the first tick alone.
        Assert.True(b.StepUntil(() => p.WaitForThree == 1 && (level < 6 || p.isGoPressed_2)));
        p.Pause();
        (p.isGoPressed_2, p.trainbluestarter, p.trainredstarter, p.trainbluestarter_2, p.trainredstarter_2) = (true, true, true, true, true);
        // Left edges become 100, 220, 340, 460, 580 and 700, all at height 200.
        for (int car = 0; car < 6; car++)
            CarRect(p, car) = CarRect(p, car) with { X = 100 + 120 * car, Y = 200 };
        // One frame with the cars apart must decide nothing. Whatever a test sees afterwards then
        // comes from its own change and not from the staging.
        b.Host.RunFrames(1);
        Assert.False(p.outcomeDecided);
        return b;
    }

    /// <summary>Puts the second car against the right edge of the first.</summary>
    private static void Touch(TwoTrains p, int first, int second)
    {
        // The rectangles share an edge and have no common area, which is the least contact that
        // still counts as a hit. The first car stays where it is, so in a chain of calls the order
        // matters.
        var a = CarRect(p, first);
        CarRect(p, second) = CarRect(p, second) with { X = a.X + a.Width, Y = a.Y };
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, true)]    // edge to edge, side by side
    [InlineData(0, 0, 10, 10, 0, 10, 10, 10, true)]    // edge to edge, one above the other
    [InlineData(0, 0, 10, 10, 10, 10, 5, 5, true)]     // corners touch
    [InlineData(0, 0, 10, 10, -5, -5, 5, 5, true)]     // the other corner
    [InlineData(0, 0, 10, 10, 2, 2, 3, 3, true)]       // one inside the other
    [InlineData(0, 0, 10, 10, 10.01f, 0, 10, 10, false)]
    [InlineData(10.01f, 0, 10, 10, 0, 0, 10, 10, false)]
    [InlineData(0, 0, 10, 10, 0, 10.01f, 10, 10, false)]
    [InlineData(0, 10.01f, 10, 10, 0, 0, 10, 10, false)]
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, false)]
    public void Rectangles_that_touch_overlap(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2, bool overlap)
    {
        // The second call swaps the rectangles, so the result may not depend on which one is named
        // first.
        Assert.Equal(overlap, TwoTrains.rectangle_collision(x1, y1, w1, h1, x2, y2, w2, h2));
        Assert.Equal(overlap, TwoTrains.rectangle_collision(x2, y2, w2, h2, x1, y1, w1, h1));
    }

    /// <summary>
    /// The last number is the suffix of the expected crash flag, with 0 for plain TrainCrash and -1
    /// for no crash. The pairs are not symmetric: engine 2 on the red coach of train 1 sets flag 4,
    /// while engine 1 on the red coach of train 2 sets none.
    /// </summary>
    [Theory]
    [InlineData(Engine1, Engine2, 0)]
    [InlineData(Engine1, Blue2, 1)]
    [InlineData(Engine2, Blue1, 3)]
    [InlineData(Engine2, Red1, 4)]
    [InlineData(Engine1, Red2, -1)]
    [InlineData(Blue1, Blue2, -1)]
    [InlineData(Red1, Red2, -1)]
    [InlineData(Blue1, Red2, -1)]
    [InlineData(Red1, Blue2, -1)]
    [InlineData(Engine1, Blue1, -1)]
    [InlineData(Engine1, Red1, -1)]
    [InlineData(Engine2, Blue2, -1)]
    [InlineData(Engine2, Red2, -1)]
    public void Only_an_engine_against_the_other_engine_or_the_coaches_behind_it_crashes(int first, int second, int flag)
    {
        using var b = Staged();
        var p = b.Puzzle;
        Touch(p, first, second);

        b.Host.RunFrames(1);

        // Comparing all four flags at once also proves that a hit sets no second flag.
        Assert.Equal((flag == 0, flag == 1, flag == 3, flag == 4), (p.TrainCrash, p.TrainCrash1, p.TrainCrash3, p.TrainCrash4));
        bool crash = flag >= 0;
        Assert.Equal(crash ? 1 : 0, b.Session.FailureJingles);
        Assert.Equal(crash ? 1 : 0, b.Requests("LevelPrompt"));
        // The flags read true while the trains may run, and a crash turns every one of them false.
        Assert.All(b.StopFlags(), stopFlag => Assert.Equal(!crash, stopFlag));
        // A crash leaves the state at 0; 1 stands for a completed level.
        Assert.Equal(0, TwoTrains.LevelState);
    }

    [Fact]
    public void Level_five_has_no_crash_test()
    {
        using var b = Staged(5);
        var p = b.Puzzle;
        Touch(p, Engine1, Engine2);
        // Engine 2 has just moved next to engine 1, and blue coach 1 now goes to its far side.
        // From level 6 on these two contacts would set TrainCrash and TrainCrash3.
        Touch(p, Engine2, Blue1);

        b.Host.RunFrames(5);

        Assert.False(p.TrainCrash || p.TrainCrash3);
        Assert.Equal(0, b.Session.FailureJingles);
        Assert.Equal(0, b.Requests("LevelPrompt"));
    }

    [Fact]
    public void The_crash_test_waits_for_the_first_tick()
    {
        using var b = new HandBoard(15);
        b.StraightRun(0);
        var p = b.Puzzle;
        b.Step();
        // Train 1 stands still at its start, with train 2's engine against it.
        (TwoTrains.trainvalue, p.trainvalue2, p.trainvalue3) = (false, false, false);
        // No track is laid for train 2 here, so its go flag is set by hand to make its engine
        // count as running.
        p.isGoPressed_2 = true;
        Touch(p, Engine1, Engine2);

        // The engines touch during all 45 steps, yet nothing is decided while WaitForThree is 0.
        b.Step(45);
        Assert.Equal(0, p.WaitForThree);
        Assert.False(p.TrainCrash || p.outcomeDecided);

        Assert.True(b.StepUntil(() => p.outcomeDecided, 10));
        Assert.Equal(1, p.WaitForThree);
        Assert.True(p.TrainCrash);
        Assert.True(Time.GameTime >= 1f);
    }

    [Fact]
    public void Parked_cars_never_crash_even_where_their_rectangles_touch()
    {
        // On a 2000 x 1200 screen the cars are 100 x 150: train 2's engine waiting at (-100, -100)
        // touches the coaches waiting at (0, 0).
        using var b = new HandBoard(15, 2000, 1200);
        b.StraightRun(0).StraightRun(5, Go2);
        var p = b.Puzzle;

        Assert.True(b.StepUntil(() => p.WaitForThree == 1));
        b.Step(5);

        Assert.False(p.isGoPressed_2 || p.trainredstarter);
        // Proves that the contact exists, without which the missing crash would show nothing. The
        // engine spans x from -100 to 0 and y from -100 to 50, so its right edge lies on the left
        // edge of the coach at (0, 0).
        Assert.True(TwoTrains.rectangle_collision(p.train1_2.X, p.train1_2.Y, p.train1_2.Width, p.train1_2.Height,
            p.train3.X, p.train3.Y, p.train3.Width, p.train3.Height));
        Assert.False(p.TrainCrash4 || p.outcomeDecided);
        Assert.Equal(0, b.Session.FailureJingles);
    }

    [Fact]
    public void The_last_delivery_completes_the_level_once_and_the_cars_run_on()
    {
        using var b = new HandBoard();
        b.StraightRun(0);
        var p = b.Puzzle;
        // Cell (0, 1) is the first one the train enters, and one house is left, so a single step
        // makes the last delivery.
        p.trackScene1_House1[0, 1] = BlueHouse;
        (p.house_1, p.house_2) = (1, 0);
        // A banner list has arrived and the activity banner is switched off, so the request only marks the banner wanted.
        var ads = AdEngine._instance!;
        ads.bannerPriority.Add(AdNetworkCode.NET_NATIVE_ACTIVITY);
        ads.bannerId = AdNetworkCode.NET_NATIVE_ACTIVITY;
        ads.nativeAdBlank = true;

        b.Step();

        Assert.Equal(1, TwoTrains.LevelState);
        Assert.Equal((1, 0), (b.Session.CompletionJingles, b.Session.FailureJingles));
        Assert.True(ads.is_banner);
        Assert.Equal(1, b.Requests("LevelPrompt"));

        float x = p.train1.X;
        // Unlike a crash, completion does not halt the train, and the further steps must not
        // request the prompt again.
        b.Step(60);
        Assert.True(p.train1.X > x);
        Assert.Equal(1, b.Requests("LevelPrompt"));
    }

    [Theory]
    // championship, level, fights played before, draw, won?
    [InlineData(2, 8, 0, 0, true)]
    [InlineData(2, 8, 0, 1, true)]
    [InlineData(2, 8, 0, 2, true)]
    [InlineData(1, 2, 0, 2, true)]
    [InlineData(2, 5, 0, 0, true)]
    [InlineData(2, 5, 0, 1, false)]
    [InlineData(2, 5, 0, 2, false)]
    [InlineData(3, 5, 1, 2, true)]
    [InlineData(4, 12, 2, 1, true)]
    public void A_completed_fight_is_lost_only_by_the_draw_of_the_first_fight(int n, int level, int played, int draw, bool won)
    {
        var previous = Rng.Source;
        // The fixed source returns the given draw and records the range asked for, which is
        // checked below as (0, 3) in every case, including those the draw cannot lose.
        var source = new FixedDraw(draw);
        Rng.Source = source;
        try
        {
            using var s = new PuzzleSession(1, seed: Championship(n, level));
            var p = s.Puzzle;
            Assert.Equal((n, level), (p.TournaMentId, TwoTrains.Level));
            // With the trains paused, the two zero house counts alone bring about the completion.
            p.Pause();
            TrainMainMenu.GameState = played;
            (p.house_1, p.house_2) = (0, 0);

            s.Host.RunFrames(1);

            Assert.Equal([(0, 3)], source.Asked);
            Assert.Equal(played + 1, TrainMainMenu.GameState);
            Assert.Equal(1, TwoTrains.LevelState);
            Assert.Equal(1, s.CompletionJingles);
            // A loss stores the championship number plus 4, so championship 2 gives 6; a win
            // leaves 0.
            Assert.Equal(won ? 0 : n + 4, TrainMainMenu.UserWinBack);
            int prompts = s.Host.LogLines.Count(l => l.Contains("'TournaMentPrompt'"));
            // The closing quote keeps 'TournaMentPrompt' from being counted as 'TournaMent'.
            int losses = s.Host.LogLines.Count(l => l.Contains("'TournaMent'"));
            Assert.Equal((won ? 1 : 0, won ? 0 : 1), (prompts, losses));
            Assert.DoesNotContain(s.Host.LogLines, l => l.Contains("'LevelPrompt'"));
        }
        finally
        {
            // The source is static, so the fixed draw would otherwise leak into later tests.
            Rng.Source = previous;
        }
    }

    [Fact]
    public void A_crash_in_championship_four_counts_the_fight_as_lost()
    {
        using var b = Staged(seed: Championship(4, 6));
        var p = b.Puzzle;
        Assert.Equal((4, 6), (p.TournaMentId, TwoTrains.Level));
        Touch(p, Engine1, Engine2);

        b.Host.RunFrames(1);

        // One fight is counted, and 8 is championship 4 plus 4.
        Assert.Equal((1, 8), (TrainMainMenu.GameState, TrainMainMenu.UserWinBack));
        Assert.Equal(1, b.Requests("TournaMent"));
        Assert.Equal(0, b.Requests("LevelPrompt"));
        Assert.Equal(0, TwoTrains.LevelState);
        Assert.All(b.StopFlags(), flag => Assert.False(flag));
    }

    [Fact]
    public void A_crash_and_the_last_delivery_in_one_frame_fail_the_level_once()
    {
        var previous = Rng.Source;
        // Draw 0 would win the fight, so a loss here can come from the crash alone.
        var source = new FixedDraw(0);
        Rng.Source = source;
        try
        {
            using var b = Staged(seed: Championship(1, 6));
            var p = b.Puzzle;
            Touch(p, Engine1, Engine2);
            (p.house_1, p.house_2) = (0, 0);

            b.Host.RunFrames(3);

            Assert.Equal(0, TwoTrains.LevelState);
            Assert.Equal((1, 0), (b.Session.FailureJingles, b.Session.CompletionJingles));
            Assert.Equal((1, 5), (TrainMainMenu.GameState, TrainMainMenu.UserWinBack));
            Assert.Equal((1, 0), (b.Requests("TournaMent"), b.Requests("TournaMentPrompt")));
            // No draw was asked for, which shows that the completion was not carried out at all.
            Assert.Empty(source.Asked);
        }
        finally
        {
            Rng.Source = previous;
        }
    }

    [Fact]
    public void A_failure_after_the_completion_changes_nothing()
    {
        using var b = new HandBoard();
        b.StraightRun(0);
        var p = b.Puzzle;
        b.Step(3);
        (p.house_1, p.house_2) = (0, 0);
        b.Step();
        Assert.Equal(1, TwoTrains.LevelState);

        // Calls the failure path directly. With the level already at state 1 it must neither play
        // its jingle nor clear the stop flags.
        p.stoptrain();

        Assert.Equal(1, TwoTrains.LevelState);
        Assert.Equal(0, b.Session.FailureJingles);
        Assert.Equal(1, b.Requests("LevelPrompt"));
        Assert.Equal([true, true, true, true, true, true], b.StopFlags()[..6]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_second_failure_in_the_same_visit_changes_nothing(int championship)
    {
        using var s = new PuzzleSession(6, seed: championship == 0 ? null : Championship(championship, 6));
        var p = s.Puzzle;
        p.stoptrain();
        // The frame lets the requested scene reach the log before it is counted.
        s.Host.RunFrames(1);
        Assert.Equal(1, s.FailureJingles);

        p.stoptrain();
        s.Host.RunFrames(1);

        Assert.Equal(1, s.FailureJingles);
        string scene = championship == 0 ? "'LevelPrompt'" : "'TournaMent'";
        Assert.Equal(1, s.Host.LogLines.Count(l => l.Contains(scene)));
        // In a championship the fight is counted once, not once per failure.
        Assert.Equal(championship == 0 ? 0 : 1, TrainMainMenu.GameState);
    }
}
