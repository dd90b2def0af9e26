/*
 * Checks TrainPath one step at a time. A test puts tiles on a HandBoard, creates a stepper on a
 * cell with a heading, calls onGoButton and reads the getters. A step looks at the neighbour in
 * the heading's direction: its tile and angle give the exit heading, a "row#column" text and three
 * waypoints, or a dead end that leaves the position unchanged. Steps also mark cells in a static 6
 * by 10 grid, one for each train, and set static opening flags, so the class belongs to the
 * "statics" collection.
 */
using static Quillot.Game.Tests.Trains.Codes;

namespace Quillot.Game.Tests.Trains;

[Collection("statics")]
public class PathStepperTests
{
    /// <summary>
    /// The order matches the four characters of each Exits text, which are looked up by the same
    /// index.
    /// </summary>
    private static readonly int[] Headings = [Top, Bottom, Right, Left];

    // Exit for a car heading TOP, BOTTOM, RIGHT, LEFT into the tile ('-': the car cannot enter).
    private static readonly (int Tile, float Angle, string Exits)[] ExitTable =
    [
        (Curve, 0, "L-B-"), (Curve, 90, "-LT-"), (Curve, 180, "-R-T"), (Curve, 270, "R--B"),
        (DoubleCurve, 0, "LRBT"), (DoubleCurve, 90, "RLTB"), (DoubleCurve, 180, "LRBT"), (DoubleCurve, 270, "RLTB"),
        (Straight, 0, "TB--"), (Straight, 90, "--RL"), (Straight, 180, "TB--"), (Straight, 270, "--RL"),
        (Cross, 0, "TBRL"), (Cross, 90, "TBRL"), (Cross, 180, "TBRL"), (Cross, 270, "TBRL"), (Cross, 45, "TBRL"), (Cross, 135, "TBRL"),
    ];

    /// <summary>
    /// Expands the table into one case per tile, angle and heading, doubled for the red twin: 18
    /// rows times 4 headings times 2 gives 144 cases. For Curve at 0, "L-B-" means that a car
    /// heading up leaves to the left, one heading right leaves downwards, and the other two cannot
    /// enter. A dash becomes exit 0, which the test takes as a dead end.
    /// </summary>
    public static TheoryData<int, float, int, int> Exits()
    {
        var data = new TheoryData<int, float, int, int>();
        foreach (var (tile, angle, exits) in ExitTable)
            for (int h = 0; h < 4; h++)
            {
                int exit = exits[h] switch { 'T' => Top, 'B' => Bottom, 'L' => Left, 'R' => Right, _ => 0 };
                data.Add(tile, angle, Headings[h], exit);
                data.Add(tile + 1, angle, Headings[h], exit); // the red twin routes alike
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Exits))]
    public void The_next_tile_and_its_angle_decide_the_exit_or_a_dead_end(int tile, float angle, int heading, int exit)
    {
        using var b = new HandBoard();
        b.Put(2, 3, tile, angle);
        // From gives the cell one step back against the heading, for example (2, 2) for Right and
        // (3, 3) for Top, so that the step leads into (2, 3).
        var (fr, fc) = From(2, 3, heading);
        var path = b.Stepper(1, fr, fc, heading);

        path.onGoButton(fr, fc, heading);

        // The previous heading is recorded even when the step fails.
        Assert.Equal(heading, path.getPrevDirection());
        if (exit != 0)
        {
            Assert.Equal(["2#3"], path.getCords());
            Assert.Equal(3, path.getPathCords().Count);
            Assert.Equal((2, 3, exit), (path.getNewRow(), path.getNewColoum(), path.getNewDirection()));
            // The reached cell is reserved with 1, while the cell just left gets no mark from this
            // step.
            Assert.Equal((1, 0), (TwoTrains.nodepassed[2, 3], TwoTrains.nodepassed[fr, fc]));
        }
        else
        {
            Assert.Empty(path.getCords());
            Assert.Empty(path.getPathCords());
            Assert.Equal((fr, fc, heading), (path.getNewRow(), path.getNewColoum(), path.getNewDirection()));
            // The stepper stays put and reserves the cell it stands on again.
            Assert.Equal((0, 1), (TwoTrains.nodepassed[2, 3], TwoTrains.nodepassed[fr, fc]));
        }
    }

    /// <summary>
    /// The last three rows stand on a border too, but move along it or away from it, so they must
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(0, 3, Top, false)]
    [InlineData(5, 3, Bottom, false)]
    [InlineData(2, 0, Left, false)]
    [InlineData(2, 9, Right, false)]
    [InlineData(0, 0, Left, false)]
    [InlineData(5, 9, Bottom, false)]
    // Only the coordinate that moves is tested.
    [InlineData(0, 5, Left, true)]
    [InlineData(5, 9, Top, true)]
    [InlineData(0, 9, Bottom, true)]
    public void A_step_off_the_board_fails_and_reserves_nothing(int row, int column, int heading, bool passes)
    {
        using var b = new HandBoard();
        // A cross lets every heading through, so with the board full of them nothing but the
        // border can stop a step.
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 10; j++)
                b.Put(i, j, Cross);
        var path = b.Stepper(1, row, column, heading);

        path.onGoButton(row, column, heading);

        Assert.Equal(heading, path.getPrevDirection());
        Assert.Equal(passes ? 3 : 0, path.getPathCords().Count);
        Assert.Equal(passes ? 1 : 0, path.getCords().Count);
        if (!passes)
        {
            Assert.Equal((row, column, heading), (path.getNewRow(), path.getNewColoum(), path.getNewDirection()));
            // This differs from a dead end inside the board, where the stepper reserves its own
            // cell again. Here its heading points off the board, and a cell whose exit leaves the
            // board is not reserved.
            Assert.All(TwoTrains.nodepassed.Cast<int>(), v => Assert.Equal(0, v));
        }
    }

    [Theory]
    [InlineData(Blank)]
    [InlineData(Go)]
    [InlineData(Go2)]
    [InlineData(BlueHouse)]
    [InlineData(RedHouse)]
    [InlineData(YellowHouse)]
    [InlineData(6)]
    [InlineData(0)]
    public void Blank_cells_start_tiles_houses_and_unknown_codes_are_dead_ends(int code)
    {
        using var b = new HandBoard();
        // The angle is one at which a straight would let the car through, so the refusal comes
        // from the code alone.
        b.Put(2, 2, Straight, 90).Put(2, 3, code, 90);
        var path = b.Stepper(1, 2, 2, Right);

        path.onGoButton(2, 2, Right);

        Assert.Empty(path.getCords());
        Assert.Empty(path.getPathCords());
        Assert.Equal((2, 2, Right), (path.getNewRow(), path.getNewColoum(), path.getNewDirection()));
        // As at any dead end inside the board, the stepper's own cell is reserved and the refused
        // one is not.
        Assert.Equal((1, 0), (TwoTrains.nodepassed[2, 2], TwoTrains.nodepassed[2, 3]));
    }

    /// <summary>
    /// Each pair enters the same border cell twice. A straight sends the car on over the edge, and
    /// a curve turns it along the border. Entering (2, 9) to the right, a straight at 90 would lead
    /// to column 10, so the cell stays unreserved, while a curve at 90 leads up to (1, 9).
    /// </summary>
    [Theory]
    // heading into (row, column), tile there, reserved?
    [InlineData(Right, 2, 9, Straight, 90, false)] // leaves to the right from the last column
    [InlineData(Right, 2, 9, Curve, 90, true)]     // turns up, stays on the board
    [InlineData(Top, 0, 3, Straight, 0, false)]
    [InlineData(Top, 0, 3, Curve, 0, true)]
    [InlineData(Left, 2, 0, Straight, 90, false)]
    [InlineData(Left, 2, 0, Curve, 270, true)]
    [InlineData(Bottom, 5, 3, Straight, 0, false)]
    [InlineData(Bottom, 5, 3, Curve, 90, true)]
    public void A_step_reserves_the_reached_cell_only_when_its_exit_stays_on_the_board(int heading, int row, int column, int tile, float angle, bool reserved)
    {
        using var b = new HandBoard();
        b.Put(row, column, tile, angle);
        var (fr, fc) = From(row, column, heading);
        var path = b.Stepper(1, fr, fc, heading);

        path.onGoButton(fr, fc, heading);

        // The step itself succeeds in both cases; only the reservation depends on the exit.
        Assert.Equal((row, column), (path.getNewRow(), path.getNewColoum()));
        // Comparing the whole grid also catches a mark on any other cell.
        var expected = new int[6, 10];
        expected[row, column] = reserved ? 1 : 0;
        Assert.Equal(expected, TwoTrains.nodepassed);
    }

    [Fact]
    public void A_stepper_without_a_heading_reserves_nothing()
    {
        using var b = new HandBoard();
        b.Put(2, 3, Cross);
        // Built directly and not through b.Stepper, so no start cell or heading is set and all
        // four values are still 0.
        var path = new TrainPath(TwoTrains.trackScene1, b.Rm, b.Puzzle.rect);

        path.onGoButton(2, 2, 0);

        Assert.Equal((0, 0, 0, 0), (path.getNewRow(), path.getNewColoum(), path.getNewDirection(), path.getPrevDirection()));
        Assert.Empty(path.getPathCords());
        // With heading 0 there is no exit to judge, so not even cell (0, 0), where the stepper
        // nominally stands, is reserved.
        Assert.All(TwoTrains.nodepassed.Cast<int>(), v => Assert.Equal(0, v));
    }

    [Fact]
    public void An_unknown_heading_changes_only_the_previous_heading_and_reserves_again()
    {
        using var b = new HandBoard();
        b.Put(2, 3, Cross);
        var path = b.Stepper(1, 2, 2, Right);
        path.onGoButton(2, 2, Right);
        var cords = path.getCords();
        var points = path.getPathCords();
        // A copy of the content, since comparing the list with itself later could not reveal a
        // change made in place.
        var texts = points.ToList();
        // Clears the mark of the first step, so that the 1 found at the end must come from the
        // second call.
        TwoTrains.nodepassed[2, 3] = 0;

        path.onGoButton(2, 3, 99);

        Assert.Equal(99, path.getPrevDirection());
        // A dead end would have handed out empty lists. An unknown heading keeps the very same
        // list objects and the position reached before.
        Assert.Same(cords, path.getCords());
        Assert.Same(points, path.getPathCords());
        Assert.Equal(texts, path.getPathCords());
        Assert.Equal((2, 3, Right), (path.getNewRow(), path.getNewColoum(), path.getNewDirection()));
        Assert.Equal(1, TwoTrains.nodepassed[2, 3]);
    }

    [Fact]
    public void Every_step_hands_out_new_lists_and_an_old_list_keeps_its_content()
    {
        using var b = new HandBoard();
        b.Put(2, 3, Cross).Put(2, 4, Cross);
        var path = b.Stepper(1, 2, 2, Right);
        path.onGoButton(2, 2, Right);
        var firstCords = path.getCords();
        var firstPoints = path.getPathCords();
        // Taken before the next step, to show whether a list already handed out is later
        // overwritten.
        var firstTexts = firstPoints.ToList();

        path.onGoButton(2, 3, Right);
        Assert.Equal(["2#4"], path.getCords());
        Assert.Equal(["2#3"], firstCords);
        Assert.Equal(firstTexts, firstPoints);
        var secondPoints = path.getPathCords();

        // Nothing was put on (2, 5). The failed step must give the caller an empty list of its own
        // and leave the three points of the earlier one alone.
        path.onGoButton(2, 4, Right); // a dead end
        Assert.Empty(path.getPathCords());
        Assert.Equal(3, secondPoints.Count);
        Assert.NotSame(secondPoints, path.getPathCords());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_train_writes_its_own_grid_releases_become_reserved_again_and_the_other_grid_is_ignored(int train)
    {
        using var b = new HandBoard();
        b.Put(2, 3, Cross);
        // Train 1 marks nodepassed and train 2 nodepassed2. The test swaps the roles to hold both
        // to the same rule.
        var own = train == 1 ? TwoTrains.nodepassed : TwoTrains.nodepassed2;
        var other = train == 1 ? TwoTrains.nodepassed2 : TwoTrains.nodepassed;
        own[2, 3] = 2;   // released earlier by this train's red coach
        other[2, 3] = 1; // reserved by the other train
        var path = b.Stepper(train, 2, 2, Right);

        path.onGoButton(2, 2, Right);

        // The other train's reservation of this very cell does not block the step.
        Assert.Equal((2, 3), (path.getNewRow(), path.getNewColoum()));
        // The released mark 2 is overwritten with 1, so a cell can be reserved again after its
        // release.
        Assert.Equal(1, own[2, 3]);
        var expectedOther = new int[6, 10];
        expectedOther[2, 3] = 1;
        Assert.Equal(expectedOther, other);
    }

    [Fact]
    public void Each_train_reads_the_openings_of_its_own_query()
    {
        using var b = new HandBoard();
        // A straight at 90 is open to the left and right. The flags set next are the static
        // openings on TwoTrains; the bare name Right further down is the heading code.
        b.Put(2, 3, Straight, 90);
        (TwoTrains.Top, TwoTrains.Bottom, TwoTrains.Left, TwoTrains.Right) = (false, false, false, false);
        (TwoTrains.Top_2, TwoTrains.Bottom_2, TwoTrains.Left_2, TwoTrains.Right_2) = (true, true, true, true);

        // Train 1's flags are all false, so a stepper that read them by mistake would find the
        // tile closed. Train 2's start all true, so the two that end false show that the query
        // wrote them.
        var second = b.Stepper(2, 2, 2, Right);
        second.onGoButton(2, 2, Right);
        Assert.Equal(Right, second.getNewDirection());
        Assert.Equal((false, false, true, true), (TwoTrains.Top_2, TwoTrains.Bottom_2, TwoTrains.Left_2, TwoTrains.Right_2));
        Assert.Equal((false, false, false, false), (TwoTrains.Top, TwoTrains.Bottom, TwoTrains.Left, TwoTrains.Right));

        (TwoTrains.Top_2, TwoTrains.Bottom_2, TwoTrains.Left_2, TwoTrains.Right_2) = (true, true, true, true);
        // The same check with the roles swapped: train 1's flags must go from all false to left
        // and right open, while train 2's stay all true.
        var first = b.Stepper(1, 2, 2, Right);
        first.onGoButton(2, 2, Right);
        Assert.Equal(Right, first.getNewDirection());
        Assert.Equal((false, false, true, true), (TwoTrains.Top, TwoTrains.Bottom, TwoTrains.Left, TwoTrains.Right));
        Assert.Equal((true, true, true, true), (TwoTrains.Top_2, TwoTrains.Bottom_2, TwoTrains.Left_2, TwoTrains.Right_2));
    }

    [Fact]
    public void Steps_see_taps_made_after_the_stepper_was_created()
    {
        using var b = new HandBoard();
        var path = b.Stepper(1, 2, 2, Right);
        path.onGoButton(2, 2, Right);
        // The neighbour is still empty, so the first try is a dead end and the stepper remains at
        // (2, 2), ready for the same step again.
        Assert.Empty(path.getPathCords());

        b.Put(2, 3, Straight, 90);
        // The same stepper now gets through, so tiles are read at each step and not copied when it
        // is created.
        path.onGoButton(2, 2, Right);
        Assert.Equal(["2#3"], path.getCords());
    }
}
