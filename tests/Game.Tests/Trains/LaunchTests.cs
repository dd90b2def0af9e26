/*
 * Checks how the trains get going: when each one launches, where the start tile sends it, what a
 * failed launch does to the board, how the coaches join behind the engine and how fast a car
 * moves. Tests of a track layout use a HandBoard, while those of a level's own delay or start use
 * PuzzleSession with that level's board. Time is counted in physics steps, with train 1's launch
 * in step 1. State is read between frames, which is exact because an unpaused frame runs one
 * physics step.
 */
using Quillot.Game.Tests.Puzzle;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using static Quillot.Game.Tests.Trains.Codes;

namespace Quillot.Game.Tests.Trains;

[Collection("statics")]
public class LaunchTests
{
    /// <summary>
    /// At 0.02 s a step the delays are 1, 2 and 7 seconds. The levels sit on both sides of each
    /// change: 14 and 15, 23 and 24.
    /// </summary>
    [Theory]
    [InlineData(6, 50)]
    [InlineData(14, 50)]
    [InlineData(15, 100)]
    [InlineData(23, 100)]
    [InlineData(24, 350)]
    [InlineData(25, 350)]
    public void Train_two_launches_in_its_delay_step_counting_train_ones_launch_as_the_first(int level, int step)
    {
        using var s = new PuzzleSession(level);
        var p = s.Puzzle;
        var clock = s.Host.Engine.Clock;
        // One physics step per frame makes the count read after a frame the very step in which a
        // launch happened. HandBoard sets this itself, but a bare PuzzleSession needs it set here.
        s.Host.FrameTime = Clock.FixedPeriod;
        long first = -1, second = -1;
        Rect parked = default;
        while (second < 0 && clock.FixedStepCount < 400)
        {
            // Read before the frame runs, so when the loop ends it holds the place where train 2
            // stood just before its launch.
            parked = p.train1_2;
            s.Host.RunFrames(1);
            if (first < 0 && p.isGoPressed)
                first = clock.FixedStepCount;
            if (p.isGoPressed_2)
                second = clock.FixedStepCount;
        }

        Assert.Equal(1, first);
        // For level 6 train 2 launches in step 50, and 50 - 1 + 1 = 50. If it never launched,
        // second would still be -1 and this would fail.
        Assert.Equal(step, second - first + 1);
        Assert.Equal((-100f, -100f), (parked.X, parked.Y));
        Assert.NotEqual((-100f, -100f), (p.train1_2.X, p.train1_2.Y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void On_levels_one_to_five_train_two_never_launches(int level)
    {
        using var b = new HandBoard(level);
        // Train 2 gets a start tile and a clear row as well, so the layout is not what holds it
        // back. The 300 steps below are six times the delay of level 6.
        b.StraightRun(0).StraightRun(5, Go2);

        b.Step(300);

        var p = b.Puzzle;
        Assert.True(p.isGoPressed);
        Assert.False(p.isGoPressed_2 || p.goclicked_2 || p.levelfailed);
        Assert.Equal((-100f, -100f, -100f, -100f), (p.startX_2, p.startY_2, p.train1_2.X, p.train1_2.Y));
    }

    /// <summary>
    /// Rotations 0, 90, 180 and 270 send the train down, left, up and right. From (2, 4) with
    /// rotation 0 the first cell is (3, 4); the middle of its top edge is (337.5, 225), and less
    /// (20, 30) that gives (317.5, 195).
    /// </summary>
    [Theory]
    // start tile rotation, first cell, engine's top-left corner: the entry point less half the 40 x 60 picture
    [InlineData(0f, 3, 4, 317.5f, 195f)]
    [InlineData(90f, 2, 3, 280f, 157.5f)]
    [InlineData(180f, 1, 4, 317.5f, 120f)]
    [InlineData(270f, 2, 5, 355f, 157.5f)]
    public void The_start_tile_rotation_gives_the_heading_and_the_engine_starts_on_the_first_cells_entry(float rotation, int row, int column, float x, float y)
    {
        using var b = new HandBoard();
        // A crossing can be entered from all four sides, so the same tile serves each rotation.
        b.Put(2, 4, Go, rotation).Put(row, column, Cross);

        b.Step();

        var p = b.Puzzle;
        Assert.True(p.isGoPressed);
        Assert.Equal((rotation, rotation, rotation), (p.angle2, p.angle3, p.angle4));
        Assert.Equal((x, y), (p.startX, p.startY));
        Assert.Equal((x, y), (p.train1.X, p.train1.Y));
        // Nothing is laid past the first cell, so all three steppers still name it. With more
        // track the engine's would already name the next cell.
        Assert.All(new[] { p.enginePath!, p.blueCoachPath!, p.redCoachPath! }, path => Assert.Equal((row, column), (path.getNewRow(), path.getNewColoum())));
    }

    [Fact]
    public void Level_seven_sends_train_one_left_from_the_top_right_corner()
    {
        using var s = new PuzzleSession(7);
        s.Host.FrameTime = Clock.FixedPeriod;
        s.Host.RunFrames(1);
        var p = s.Puzzle;
        Assert.Equal((0, 9, true), (p.row, p.coloum, p.goLeft));
        Assert.Equal(90f, p.angle2);
        // The first cell is (0, 8), entered at the middle of its right edge: (675, 37.5) less (20,
        // 30).
        Assert.Equal((655f, 7.5f), (p.startX, p.startY));
    }

    /// <summary>
    /// Each board spoils one thing only. 45 is not a quarter turn, and a curve at 180 is open at
    /// the top and the right, so a train moving right meets its closed left side. In the last board
    /// the start tile is train 2's, which train 1 does not take as its own.
    /// </summary>
    public static TheoryData<string, Action<HandBoard>> FrozenBoards => new()
    {
        { "start tile at 45", b => b.Put(0, 0, Go, 45).Put(0, 1, Cross) },
        { "no start tile", b => b.Put(0, 1, Cross) },
        { "blank first cell", b => b.Put(0, 0, Go, 270) },
        { "first cell closed on its entry side", b => b.Put(0, 0, Go, 270).Put(0, 1, Curve, 180) },
        { "start tile of train 2 only", b => b.Put(0, 0, Go2, 270).Put(0, 1, Cross) },
    };

    [Theory]
    [MemberData(nameof(FrozenBoards))]
    public void A_launch_without_a_way_out_freezes_the_board_and_fails_the_level_at_the_first_tick(string board, Action<HandBoard> lay)
    {
        // On level 6 train 2 would be due in step 50, so the later check that goclicked_2 is still
        // false has something to catch.
        using var b = new HandBoard(6);
        lay(b);

        b.Step();
        var p = b.Puzzle;
        Assert.True(p.levelfailed, board);
        Assert.False(p.isGoPressed);
        // StopFlags lists train 1's six flags first and train 2's six after them.
        Assert.Equal([false, false, false, false, false, false], b.StopFlags()[..6]);
        // The failed launch only freezes the board; the outcome, with its jingle and prompt,
        // follows in a later step.
        Assert.False(p.outcomeDecided);

        b.Step(100);
        Assert.Equal((0f, 0f), (p.train1.X, p.train1.Y));
        Assert.False(p.goclicked_2);
        Assert.Equal(1, b.Session.FailureJingles);
        Assert.Equal(0, TwoTrains.LevelState);
        Assert.Equal(1, b.Requests("LevelPrompt"));
    }

    [Fact]
    public void On_the_first_levels_a_frozen_board_stays_without_an_outcome()
    {
        using var b = new HandBoard(3);
        b.Put(0, 0, Go, 270);

        // The same layout fails level 6 within 101 steps. Here levelfailed is set, but 150 steps
        // bring neither a jingle nor a prompt.
        b.Step(150);

        Assert.True(b.Puzzle.levelfailed);
        Assert.Equal(1, b.Puzzle.WaitForThree);
        Assert.Equal(0, b.Session.FailureJingles);
        Assert.Equal(0, b.Requests("LevelPrompt"));
    }

    [Fact]
    public void Train_two_finding_no_way_out_stops_train_one_as_well()
    {
        using var b = new HandBoard(6);
        b.StraightRun(0).Put(5, 0, Go2, 270);
        var p = b.Puzzle;

        // Train 2's launch is due in step 50, so until then the blank cell ahead of its start tile
        // has no effect.
        b.Step(49);
        Assert.False(p.levelfailed);
        b.Step();
        Assert.True(p.levelfailed);
        Assert.Equal([false, false, false, false, false, false], b.StopFlags()[6..]);

        var at = p.train1;
        // Train 1 has a clear row and, at 38 steps per cell, is only in its second cell, so
        // standing still can only come from train 2's failed launch.
        b.Step(50);
        Assert.Equal(at, p.train1);
    }

    [Fact]
    public void Nothing_launches_or_moves_while_paused_and_a_pause_leaves_no_trace_in_the_run()
    {
        // The run without a pause: where the engine stands after 30 steps.
        Rect straight;
        // The first board is disposed before the second is made, because both use the same static
        // state.
        using (var b = new HandBoard())
        {
            b.StraightRun(0);
            b.Step(30);
            straight = b.Puzzle.train1;
        }

        using var c = new HandBoard();
        c.StraightRun(0);
        var p = c.Puzzle;
        p.Pause();
        // Frames are run directly here: Step loops until the step count rises, which it does not
        // do while paused, so it would never return.
        c.Host.RunFrames(60);
        Assert.Equal(0, c.Steps);
        Assert.False(p.isGoPressed);
        Assert.Equal((0f, 0f), (p.train1.X, p.train1.Y));

        p.ResumeClick();
        c.Step(20);
        p.Pause();
        var at = p.train1;
        c.Host.RunFrames(60);
        Assert.Equal(at, p.train1);
        Assert.Equal(20, c.Steps);

        p.ResumeClick();
        c.Step(10);
        // 20 steps before the pause and 10 after it must land exactly where 30 in one go did, with
        // no tolerance.
        Assert.Equal(straight, p.train1);
    }

    [Fact]
    public void Coaches_join_at_eighteen_and_thirty_six_engine_step_points_already_on_their_first_step_point()
    {
        using var b = new HandBoard();
        b.StraightRun(0);
        var p = b.Puzzle;
        int blueAt = -1, redAt = -1;
        int count = 0;
        while (b.Steps < 200 && (blueAt < 0 || redAt < 0))
        {
            count = p.pwaypointindex; // what the next hand-over sees
            b.Step();
            if (blueAt < 0 && p.trainbluegui)
            {
                blueAt = count;
                Assert.True(p.trainbluestarter);
                // A coach sets off from the engine's own start point and not from a place behind
                // it; the gap between the cars comes from joining later.
                Assert.Equal((p.startX, p.startY), (p.startX1, p.startY1));
                Assert.Equal(p.xNewAxix1[0], p.train2.X, 3);
                Assert.Equal(p.yNewAxix1[0], p.train2.Y, 3);
            }
            if (redAt < 0 && p.trainredgui)
            {
                redAt = count;
                Assert.True(p.trainredstarter);
                Assert.Equal((p.startX, p.startY), (p.startX2, p.startY2));
                Assert.Equal(p.xNewAxix2[0], p.train3.X, 3);
                Assert.Equal(p.yNewAxix2[0], p.train3.Y, 3);
            }
            if (!p.trainbluegui)
                Assert.Equal((0f, 0f), (p.train2.X, p.train2.Y));
        }
        Assert.Equal((18, 36), (blueAt, redAt));

        // Placed once: from then on the coaches run their own routes down the row.
        b.Step(150);
        // 150 steps are about 75 step points, nearly four cells or some 290 pixels, so the limits
        // are loose. A coach put back on its start again and again would still miss them.
        Assert.True(p.train2.X > p.startX1 + 150 && p.train3.X > p.startX2 + 75);
    }

    [Fact]
    public void A_coach_is_put_on_the_track_only_after_it_joined_and_only_once()
    {
        using var b = new HandBoard();
        b.StraightRun(0);
        var p = b.Puzzle;
        b.Step();
        p.drawBlueCoach();
        Assert.False(p.trainbluestarter);
        Assert.Equal((0f, 0f, 0f, 0f), (p.startX1, p.startY1, p.train2.X, p.train2.Y));

        Assert.True(b.StepUntil(() => p.trainbluestarter));
        // The coach has to leave its start first, or being placed there a second time would not
        // show.
        b.Step(20);
        var at = p.train2;
        p.drawBlueCoach();
        Assert.Equal(at, p.train2);
    }

    [Fact]
    public void A_car_takes_two_physics_steps_per_step_point_and_thirty_eight_per_cell()
    {
        using var b = new HandBoard();
        b.StraightRun(0);
        var p = b.Puzzle;
        var reached = new List<long>();
        var built = new List<long>();
        // A newly built cell comes as a new array, so a changed reference marks the step in which
        // the engine enters a cell.
        float[] tile = p.xNewAxix;
        int count = 0;
        float lastX = 0;
        while (b.Steps < 200)
        {
            b.Step();
            if (p.pwaypointindex != count)
            {
                reached.Add(b.Steps);
                count = p.pwaypointindex;
                lastX = p.train1.X;
            }
            else
            {
                // One step of 0.02 s closes two thirds of the gap (0.02 / 0.09 x 3).
                float target = p.xNewAxix[p.trainmovecount];
                // lastX is the position at the last reached point, so the fraction covers the
                // first of the two steps. It starts at 0, which does no harm because the launch
                // step already counts a step point and takes the other branch.
                Assert.Equal(2f / 3, (p.train1.X - lastX) / (target - lastX), 1e-3f);
            }
            if (!ReferenceEquals(tile, p.xNewAxix))
            {
                built.Add(b.Steps);
                tile = p.xNewAxix;
            }
        }

        Assert.True(reached.Count > 80);
        Assert.All(reached.Zip(reached.Skip(1)), pair => Assert.Equal(2, pair.Second - pair.First));
        Assert.True(built.Count >= 5);
        // 19 step points at two steps each make 38. The first build, made at the launch, is left
        // out of the spacing.
        Assert.All(built.Skip(1).Zip(built.Skip(2)), pair => Assert.Equal(38, pair.Second - pair.First));
        // The engine never targets the last step point of a cell.
        Assert.Equal(19 * (built.Count - 1), reached.Count(s => s < built[^1]));
    }
}
