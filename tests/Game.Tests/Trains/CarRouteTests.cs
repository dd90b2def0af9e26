/*
 * Checks what a car does cell by cell: the step points and headings built for a cell, house
 * deliveries, cell reservations and the stop at a dead end. Each test lays track on a blank
 * HandBoard, then either steps the running puzzle or, for a single cell, routes a stepper into it
 * with RoutedInto and calls the car's build method directly. Track has to be laid before routing,
 * since routing reads the board at that moment. The expected pixel values rest on HandBoard's
 * default 800 x 480 screen, where a cell is 75 x 75.
 */
using static Quillot.Game.Tests.Trains.Codes;

namespace Quillot.Game.Tests.Trains;

/// <summary>
/// The board, the angles, the reservations and some flags are static members of TwoTrains, so two
/// boards alive at once would overwrite each other.
/// </summary>
[Collection("statics")]
public class CarRouteTests
{
    /// <summary>
    /// Points lie a tenth of a half cell apart, 37.5 / 10 = 3.75, so point k is at 55 + 3.75k:
    /// point 10 is 92.5 and point 19 is 126.25. The exit itself, 130, is not in the array; it is
    /// point 0 of the next cell.
    /// </summary>
    [Fact]
    public void A_cell_becomes_twenty_step_points_and_nineteen_headings_for_every_car()
    {
        using var b = new HandBoard();
        b.StraightRun(0);

        b.Step();

        var p = b.Puzzle;
        // The launch step builds the first cell for the coaches too, though they are not running
        // yet, so one step is enough to check all three cars.
        foreach (var (xs, ys, headings) in new[] { (p.xNewAxix, p.yNewAxix, p.angletrain), (p.xNewAxix1, p.yNewAxix1, p.angletrain2), (p.xNewAxix2, p.yNewAxix2, p.angletrain3) })
        {
            Assert.Equal((20, 20, 19), (xs.Length, ys.Length, headings.Length));
            // Entry (75, 37.5), middle (112.5, 37.5), exit (150, 37.5), less half the 40 x 60 picture.
            Assert.Equal((55f, 58.75f, 92.5f, 126.25f), (xs[0], xs[1], xs[10], xs[19]));
            Assert.All(ys, y => Assert.Equal(7.5f, y));
        }
    }

    /// <summary>
    /// The turn is added to the entering heading as a signed quarter and is not wrapped: a car
    /// entering at 270 can end at 360 rather than 0.
    /// </summary>
    [Theory]
    // entering heading, tile, angle, heading on entry, heading at the end of the cell
    [InlineData(Bottom, Curve, 180, 0f, -90f)]   // moving down, right side open: never wrapped to 270
    [InlineData(Bottom, Curve, 180, 360f, 270f)]
    [InlineData(Bottom, Curve, 90, 0f, 90f)]
    [InlineData(Top, Curve, 270, 180f, 270f)]
    [InlineData(Top, Curve, 0, 180f, 90f)]
    [InlineData(Right, Curve, 90, 270f, 180f)]
    [InlineData(Right, Curve, 0, 270f, 360f)]
    [InlineData(Left, Curve, 180, 90f, 180f)]
    [InlineData(Left, Curve, 270, 90f, 0f)]
    [InlineData(Left, CurveRed, 270, 90f, 0f)]
    // A double curve at 0 reports its bottom-left curve; entered by the top or the right it takes the other one.
    [InlineData(Bottom, DoubleCurve, 0, 0f, -90f)]
    [InlineData(Left, DoubleCurve, 0, 90f, 180f)]
    [InlineData(Top, DoubleCurve, 0, 180f, 90f)]
    [InlineData(Right, DoubleCurve, 0, 270f, 360f)]
    [InlineData(Bottom, DoubleCurveRed, 0, 0f, -90f)]
    [InlineData(Right, DoubleCurve, 90, 270f, 180f)]
    public void A_curve_turns_the_heading_by_a_nineteenth_of_a_quarter_per_step_point(int heading, int tile, float angle, float from, float to)
    {
        using var b = new HandBoard();
        b.Put(2, 3, tile, angle);
        var p = b.Puzzle;
        // The build expects a stepper that has already routed into the cell, and takes angle2 as
        // the heading to turn from, so both are set by hand before moveTrain.
        p.enginePath = b.RoutedInto(1, 2, 3, heading);
        p.angle2 = from;

        p.moveTrain();

        Assert.True(p.movetrainangle);
        Assert.Equal(19, p.angletrain.Length);
        // For 0 to -90 this is about -4.74: entry 0 already holds -4.74, not 0, and entry 18 holds
        // the full -90.
        float turn = (to - from) / 19;
        for (int k = 0; k < 19; k++)
            Assert.Equal(from + turn * (k + 1), p.angletrain[k], 1e-3f);
        Assert.Equal(to, p.angletrain[^1], 1e-3f);
    }

    [Theory]
    [InlineData(Straight, 90)]
    [InlineData(StraightRed, 270)]
    [InlineData(Cross, 0)]
    [InlineData(CrossRed, 90)]
    public void Straights_and_crossings_keep_the_heading_a_car_came_in_with(int tile, float angle)
    {
        using var b = new HandBoard();
        b.Put(2, 3, tile, angle);
        var p = b.Puzzle;
        p.enginePath = b.RoutedInto(1, 2, 3, Right);
        p.angle2 = -90; // after an earlier curve

        p.moveTrain();
        p.runtrain();

        Assert.False(p.movetrainangle);
        // Facing would give 270 for a car moving right, the same direction as -90. Keeping -90
        // shows that the heading is left alone and not worked out again from the tile or the
        // direction, in the build or in runtrain.
        Assert.Equal(-90f, p.angle2);
    }

    [Fact]
    public void In_a_running_curve_the_car_faces_each_entry_while_it_heads_for_that_step_point()
    {
        // Down from (0, 3), through a straight, then a curve to the right at (2, 3), then straights.
        using var b = new HandBoard();
        b.Put(0, 3, Go, 0).Put(1, 3, Straight, 0).Put(2, 3, Curve, 180);
        for (int j = 4; j < 10; j++)
            b.Put(2, j, Straight, 90);
        var p = b.Puzzle;

        // The route names the next cell as soon as the engine enters one, so column 4 appears in
        // the step in which the engine enters the curve at column 3.
        Assert.True(b.StepUntil(() => p.enginePath!.getNewColoum() == 4));
        Assert.Equal(0, p.trainmovecount);
        Assert.Equal(-90f / 19, p.angle2, 3);

        Assert.True(b.StepUntil(() => p.trainmovecount == 18));
        Assert.Equal(-90f, p.angle2, 3);

        // Onto the straight after the curve: the heading stays.
        Assert.True(b.StepUntil(() => p.enginePath!.getNewColoum() == 5));
        b.Step(10);
        Assert.Equal(-90f, p.angle2, 3);
    }

    /// <summary>
    /// The engine serves the blue house, the blue coach the yellow one and the red coach the red
    /// one. The last two rows put a house in the other train's grid, where this train's cars must
    /// pass it by.
    /// </summary>
    [Theory]
    // train, house code, in whose grid, car that delivers (-1 none; 0 engine, 1 blue coach, 2 red coach)
    [InlineData(1, BlueHouse, 1, 0)]
    [InlineData(1, YellowHouse, 1, 1)]
    [InlineData(1, RedHouse, 1, 2)]
    [InlineData(2, BlueHouse, 2, 0)]
    [InlineData(2, YellowHouse, 2, 1)]
    [InlineData(2, RedHouse, 2, 2)]
    [InlineData(1, BlueHouse, 2, -1)]
    [InlineData(2, RedHouse, 1, -1)]
    public void Only_the_car_of_the_house_colour_delivers_from_its_own_trains_grid_and_only_once(int train, int house, int grid, int deliverer)
    {
        using var b = new HandBoard();
        b.Put(2, 3, Straight, 90);
        var p = b.Puzzle;
        // This refers to the puzzle's own grid, so the blank written by a delivery shows up
        // through marks.
        var marks = grid == 1 ? p.trackScene1_House1 : p.trackScene1_House2;
        marks[2, 3] = house;
        (p.house_1, p.house_2) = (3, 3);
        var rm = b.Rm;
        string[] before = Pictures(rm);

        BuildAll(b, train);

        bool delivered = deliverer >= 0;
        Assert.Equal(delivered ? Blank : house, marks[2, 3]);
        Assert.Equal(delivered ? 1 : 0, b.Session.RightTaps);
        // Both counters start at 3, so a delivery charged to the wrong train would show in the
        // other one.
        Assert.Equal(train == 1 && delivered ? 2 : 3, p.house_1);
        Assert.Equal(train == 2 && delivered ? 2 : 3, p.house_2);
        string[] expected = (string[])before.Clone();
        // Pictures lists engine, blue coach and red coach for train 1 and then for train 2, so
        // train 2's red coach is entry 3 + 2 = 5. The other entries must keep their old pictures.
        if (delivered)
            expected[(train - 1) * 3 + deliverer] = deliverer == 0 ? "Mode_1/engine_1" : "Mode_1/01";
        Assert.Equal(expected, Pictures(rm));

        // A second pass over the served cell delivers nothing.
        int taps = b.Session.RightTaps;
        BuildAll(b, train);
        Assert.Equal(taps, b.Session.RightTaps);
        Assert.Equal(train == 1 && delivered ? 2 : 3, p.house_1);
        Assert.Equal(train == 2 && delivered ? 2 : 3, p.house_2);
    }

    private static string[] Pictures(ResourcesManager rm) =>
        [rm.textRegTrain!.Path, rm.textRegBlueCoach!.Path, rm.textRegRedCoach!.Path,
         rm.textRegTrain2!.Path, rm.textRegBlueCoach2!.Path, rm.textRegRedCoach2!.Path];

    /// <summary>Each car of the train enters (2, 3) moving right and gets its tile built.</summary>
    private static void BuildAll(HandBoard b, int train)
    {
        var p = b.Puzzle;
        if (train == 1)
        {
            p.enginePath = b.RoutedInto(1, 2, 3, Right);
            p.blueCoachPath = b.RoutedInto(1, 2, 3, Right);
            p.redCoachPath = b.RoutedInto(1, 2, 3, Right);
            p.moveTrain();
            p.moveBlueCoach();
            p.moveRedCoach();
        }
        else
        {
            // The casts hold because Stepper creates a TrainPath2 for train 2, although RoutedInto
            // declares the base type.
            p.enginePath_2 = (TrainPath2)b.RoutedInto(2, 2, 3, Right);
            p.blueCoachPath_2 = (TrainPath2)b.RoutedInto(2, 2, 3, Right);
            p.redCoachPath_2 = (TrainPath2)b.RoutedInto(2, 2, 3, Right);
            p.moveTrain_2();
            p.moveBlueCoach_2();
            p.moveRedCoach_2();
        }
    }

    [Fact]
    public void A_house_on_the_first_track_cell_is_served_at_the_launch_even_for_a_coach_not_yet_running()
    {
        using var b = new HandBoard();
        b.StraightRun(0);
        var p = b.Puzzle;
        p.trackScene1_House1[0, 1] = YellowHouse;
        p.house_1 = 2;

        b.Step();

        // The blue coach has not joined yet, but the delivery belongs to the build of its first
        // cell, which the launch step already does.
        Assert.False(p.trainbluegui);
        Assert.Equal((Blank, 1), (p.trackScene1_House1[0, 1], p.house_1));
        Assert.Equal("Mode_1/01", b.Rm.textRegBlueCoach!.Path);
        Assert.Equal(1, b.Session.RightTaps);
    }

    [Fact]
    public void Cells_stay_reserved_from_the_engines_routing_until_the_red_coach_enters_them()
    {
        using var b = new HandBoard();
        b.StraightRun(0);
        var p = b.Puzzle;

        b.Step();
        // The red coach's first cell is already released, marked 2, and the engine's routing has
        // reserved the cell ahead, marked 1. The start tile in column 0 stays 0.
        Assert.Equal([0, 2, 1, 0], Enumerable.Range(0, 4).Select(j => TwoTrains.nodepassed[0, j]));

        int redEntered = 1;
        while (!p.outcomeDecided && b.Steps < 600)
        {
            b.Step();
            int engineRouted = p.enginePath!.getNewColoum();
            // A stepper names the cell after the one its car is in, hence the minus 1. With the
            // engine routed to column 5 and the red coach to 3, cells 1 and 2 hold 2, cells 3 to 5
            // hold 1 and cells 6 to 8 hold 0.
            redEntered = p.redCoachPath!.getNewColoum() - 1;
            for (int j = 1; j <= 8; j++)
                Assert.Equal(j <= redEntered ? 2 : j <= engineRouted ? 1 : 0, TwoTrains.nodepassed[0, j]);
            Assert.Equal(0, TwoTrains.nodepassed[0, 0]);
        }
        // Without this, a run that ended after a few steps would pass while showing next to
        // nothing.
        Assert.True(redEntered >= 6);
        // The last cell leaves the board in its exit heading and is never reserved.
        Assert.Equal(0, TwoTrains.nodepassed[0, 9]);
    }

    [Fact]
    public void An_engine_at_a_dead_end_fails_the_level_and_stops_every_car_on_its_last_step_point()
    {
        using var b = new HandBoard();
        b.Put(0, 0, Go, 270);
        for (int j = 1; j <= 3; j++)
            b.Put(0, j, Straight, 90);
        var p = b.Puzzle;

        Assert.True(b.StepUntil(() => p.outcomeDecided));

        Assert.Equal(0, TwoTrains.LevelState);
        Assert.Equal(1, b.Session.FailureJingles);
        Assert.Equal(1, b.Requests("LevelPrompt"));
        Assert.All(b.StopFlags(), flag => Assert.False(flag));
        // Step point 18 of cell (0, 3), a tenth of a half cell short of step point 19.
        Assert.Equal((272.5f, 7.5f), (p.train1.X, p.train1.Y));
        var blue = p.train2;
        // At two steps per step point, a running car would cover 30 points in this time, so equal
        // positions mean a real stop.
        b.Step(60);
        Assert.Equal((272.5f, 7.5f), (p.train1.X, p.train1.Y));
        Assert.Equal(blue, p.train2);
        Assert.Equal(1, b.Requests("LevelPrompt"));
    }

    [Fact]
    public void Repairing_the_cell_ahead_after_the_engine_entered_the_one_before_does_not_save_it()
    {
        using var b = new HandBoard();
        b.Put(0, 0, Go, 270).Put(0, 1, Straight, 90).Put(0, 2, Straight, 90);
        var p = b.Puzzle;
        // An empty path means that routing out of the cell just entered, (0, 2), found no way on.
        // The level is not lost yet, because the engine still drives on to step point 18.
        Assert.True(b.StepUntil(() => p.enginePath!.getPathCords().Count == 0));
        Assert.False(p.outcomeDecided);

        for (int j = 3; j < 10; j++)
            b.Put(0, j, Straight, 90);

        Assert.True(b.StepUntil(() => p.outcomeDecided));
        // 130 + 18 x 3.75 = 197.5. The way on was settled when the engine entered the cell, so the
        // track laid afterwards changes nothing.
        Assert.Equal(197.5f, p.train1.X); // step point 18 of cell (0, 2)
        Assert.Equal(1, b.Session.FailureJingles);
    }
}
