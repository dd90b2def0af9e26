/*
 * Drives the board through real pointer input at cell centres and checks which taps swap a cell's
 * two tiles. The visible layer is static (trackScene1, angle) while the layer beneath belongs to
 * the component (trackScene1_down, angle_down), and a swap exchanges both tile and rotation. The
 * vibration count shows whether a swap took place even where the tiles alone could not tell. Most
 * cases use cell (2, 9) of level 4, which has a different tile on each layer.
 */
namespace Quillot.Game.Tests.Puzzle;

[Collection("statics")]
public class TapTests
{
    /// <summary>
    /// Tile codes at cell (2, 9) of level 4: 7 starts on top and 9 beneath, so the top code alone
    /// tells whether the cell is swapped.
    /// </summary>
    private const int Curve = 7, Straight = 9;

    [Fact]
    public void A_tap_swaps_top_and_under_tiles_with_their_rotations_and_a_second_tap_restores_them()
    {
        // Level 4, cell (2, 9): a curve at 90 over a straight at 0.
        using var s = new PuzzleSession(4);
        var p = s.Puzzle;
        s.TapCell(2, 9);
        Assert.Equal((Straight, 0f, Curve, 90f), (TwoTrains.trackScene1[2, 9], TwoTrains.angle[2, 9], p.trackScene1_down[2, 9], p.angle_down[2, 9]));
        Assert.Equal(1, s.Vibrations);

        s.TapCell(2, 9);
        Assert.Equal((Curve, 90f, Straight, 0f), (TwoTrains.trackScene1[2, 9], TwoTrains.angle[2, 9], p.trackScene1_down[2, 9], p.angle_down[2, 9]));
        Assert.Equal(2, s.Vibrations);
    }

    [Theory]
    // reservation of train 1, of train 2, swapped?
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 0, true)]
    public void Reserved_cells_refuse_taps(int train1, int train2, bool swaps)
    {
        using var s = new PuzzleSession(4);
        // Only a 1 in either train's array blocks the cell; 0 and 2 leave it free, even when both
        // arrays hold 2.
        TwoTrains.nodepassed[2, 9] = train1;
        TwoTrains.nodepassed2[2, 9] = train2;
        s.TapCell(2, 9);
        Assert.Equal(swaps ? Straight : Curve, TwoTrains.trackScene1[2, 9]);
        Assert.Equal(swaps ? 1 : 0, s.Vibrations);
    }

    [Fact]
    public void Holding_the_pointer_swaps_once_until_it_is_released()
    {
        using var s = new PuzzleSession(4);
        var c = s.CellCentre(2, 9);
        s.Host.PointerDown(c.X, c.Y);
        s.Host.RunFrames(30);
        Assert.Equal(Straight, TwoTrains.trackScene1[2, 9]);
        s.Host.PointerUp(c.X, c.Y);
        s.Host.PointerDown(c.X, c.Y);
        // The release re-arms the tap: the second press swaps back to the curve, with no extra
        // frames run by the test.
        Assert.Equal(Curve, TwoTrains.trackScene1[2, 9]);
    }

    [Theory]
    [InlineData(1, 2, 4)] // yellow house
    [InlineData(1, 5, 9)] // start tile
    [InlineData(1, 1, 1)] // empty cell
    [InlineData(1, 0, 1)] // a straight with nothing under it
    public void Houses_start_tiles_empty_cells_and_lone_tracks_never_swap(int level, int row, int col)
    {
        using var s = new PuzzleSession(level);
        int before = TwoTrains.trackScene1[row, col], under = s.Puzzle.trackScene1_down[row, col];
        s.TapCell(row, col);
        Assert.Equal(before, TwoTrains.trackScene1[row, col]);
        Assert.Equal(under, s.Puzzle.trackScene1_down[row, col]);
        Assert.Equal(0, s.Vibrations);
    }

    [Fact]
    public void A_point_on_a_shared_edge_belongs_to_the_cell_to_the_right_and_below()
    {
        using var s = new PuzzleSession(4);
        // Cells are 75 wide here, so x = 300 is both the right edge of column 3 and the left edge
        // of column 4, and y = 150 divides rows 1 and 2. The expected pair is (row, column).
        s.Host.Tap(300, 150);
        Assert.Equal((2, 4), (s.Puzzle.rotatei, s.Puzzle.rotatej));
    }

    [Theory]
    [InlineData(760, 100)] // right of the board
    [InlineData(300, 455)] // below the sixth row
    public void Taps_outside_the_board_change_nothing(float x, float y)
    {
        using var s = new PuzzleSession(1);
        // Cloned because a plain reference would be compared with itself if a tap changed the
        // array in place.
        var before = (int[,])TwoTrains.trackScene1.Clone();
        s.Host.Tap(x, y);
        Assert.Equal(before, TwoTrains.trackScene1);
        Assert.False(s.Puzzle.clicked);
        Assert.Equal((0, 0), (s.Puzzle.rotatei, s.Puzzle.rotatej));
    }

    [Fact]
    public void Tapping_train_ones_start_tile_raises_its_launch_flag()
    {
        using var s = new PuzzleSession(1);
        // Cleared first, so only the tap can account for the raised flag.
        s.Puzzle.goclicked = false;
        s.TapCell(5, 9);
        Assert.True(s.Puzzle.goclicked);
    }

    [Fact]
    public void No_taps_while_paused_or_after_a_failed_launch()
    {
        using var s = new PuzzleSession(4);
        s.Puzzle.levelfailed = true;
        s.TapCell(2, 9);
        Assert.Equal(Curve, TwoTrains.trackScene1[2, 9]);
        // The failure flag is lowered before pausing, so the second refusal is due to the pause
        // alone.
        s.Puzzle.levelfailed = false;
        s.Puzzle.Pause();
        s.TapCell(2, 9);
        Assert.Equal(Curve, TwoTrains.trackScene1[2, 9]);
    }
}
