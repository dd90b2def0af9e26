/*
 * Checks what the puzzle scene draws on an 800 by 480 screen and in which order. Each test opens a
 * PuzzleSession, whose constructor has already run one frame, and reads the host's draw commands;
 * a later command lies over an earlier one, so an index in the list stands for a layer. Tests of a
 * later state run the host on and read the draws again.
 */
using Quillot.Platform.Backend;

namespace Quillot.Game.Tests.Puzzle;

/// <summary>
/// PuzzleSession sets the level and mode in static fields and resets the game's statics, so these
/// tests must not run in parallel with others that do; xUnit runs one collection's tests in turn.
/// </summary>
[Collection("statics")]
public class DrawingTests
{
    [Fact]
    public void The_background_comes_first_and_the_pause_button_sits_bottom_right()
    {
        using var s = new PuzzleSession(2);
        var draws = s.TextureDraws.ToList();
        Assert.Equal("Mode_1/bg1", draws[0].TexturePath);
        Assert.Equal(new Rect(0, 0, 800, 480), draws[0].Rect);
        var pause = Assert.Single(draws, d => d.TexturePath == "Ui/Pause");
        Assert.Equal(new Rect(752, 432, 50, 50), pause.Rect);
    }

    [Fact]
    public void Under_tile_hint_and_top_tile_are_drawn_in_order_at_their_own_angles()
    {
        // Level 2, cell (3, 4): a straight at 90 over a curve at 180.
        using var s = new PuzzleSession(2);
        // Cells are 75 square, with x from the column and y from the row: 4 * 75 = 300, 3 * 75 =
        // 225. The pivot below is the cell's centre, 37.5 further each way.
        var cell = new Rect(300, 225, 75, 75);
        var atCell = s.TextureDraws.Where(d => d.Rect == cell).Select(d => (d.TexturePath, d.Rotation, d.Pivot)).ToList();
        var pivot = new System.Numerics.Vector2(337.5f, 262.5f);
        Assert.Equal([("Mode_1/Turn", 180f, pivot), ("White Track/Turn_white", 180f, pivot), ("Mode_1/Straight", 90f, pivot)], atCell);

        // After the first tick the hint is hidden for a second.
        s.Host.RunSeconds(1.05f);
        Assert.DoesNotContain(s.TextureDraws, d => d.Rect == cell && d.TexturePath == "White Track/Turn_white");
    }

    [Fact]
    public void A_house_over_an_under_curve_shows_the_curve_without_hint_and_the_house_on_top_of_everything()
    {
        // Level 2, cell (4, 5): the red house over an under curve at 180.
        using var s = new PuzzleSession(2);
        var draws = s.TextureDraws.ToList();
        var cell = new Rect(375, 300, 75, 75);
        var atCell = draws.Where(d => d.Rect == cell).Select(d => d.TexturePath).ToList();
        Assert.Equal(["Mode_1/Turn", "Mode_1/Red"], atCell);
        int house = draws.FindIndex(d => d.Rect == cell && d.TexturePath == "Mode_1/Red");
        int lastTile = draws.FindLastIndex(d => d.TexturePath is "Mode_1/Straight" or "Mode_1/Turn" or "Mode_1/Cross");
        // The house must follow the track tiles of the whole board, not just its own cell's. The
        // list check above has ruled out -1 for either index.
        Assert.True(house > lastTile);
    }

    /// <summary>
    /// Mode 2 crosses the colours: the blue house takes the picture named Red, and the red house
    /// the one named Blue.
    /// </summary>
    [Theory]
    [InlineData(1, "Mode_1/Blue", "Mode_1/Red")]
    [InlineData(2, "Mode_2/Red", "Mode_2/Blue")]
    public void Houses_use_the_pictures_of_the_mode(int mode, string bluePicture, string redPicture)
    {
        // Level 3: blue house on (2, 4), red house on (3, 8).
        using var s = new PuzzleSession(3, mode);
        Assert.Contains(s.TextureDraws, d => d.Rect == new Rect(300, 150, 75, 75) && d.TexturePath == bluePicture);
        Assert.Contains(s.TextureDraws, d => d.Rect == new Rect(600, 225, 75, 75) && d.TexturePath == redPicture);
    }

    [Fact]
    public void While_paused_the_board_stays_under_a_shade_that_only_dims_it()
    {
        using var s = new PuzzleSession(1);
        s.Host.PressBack();
        s.Host.RunFrames(1);
        var draws = s.Host.Draws.ToList();
        int board = draws.FindLastIndex(d => d.TexturePath is not null && d.TexturePath.StartsWith("Mode_"));
        int shade = draws.FindIndex(d => d.Kind == DrawKind.FilledRect && d.Rect == new Rect(0, 0, 800, 480));
        // Without the first condition a missing board (-1) would let any shade pass; a missing
        // shade fails the second.
        Assert.True(board >= 0 && shade > board, "the board is not drawn under the pause panel");
        Assert.InRange(draws[shade].Color.A, 0.3f, 0.7f);
        Assert.DoesNotContain(draws, d => d.TexturePath is not null && (d.TexturePath.StartsWith("Tutorial/") || d.TexturePath == "Ui/Pause"));
        Assert.Contains(draws, d => d.Kind == DrawKind.Text && d.Text == "Resume");
    }

    [Fact]
    public void The_tutorial_hand_blinks_on_level_one_only()
    {
        using var s = new PuzzleSession(1);
        // The hand is shown at half size with its top-left corner at (0.5 SW + w / 4, 0.55 SH + h / 4).
        var hand = Assert.Single(s.TextureDraws, d => d.TexturePath == "Tutorial/Hand");
        var tex = hand.Texture!;
        // Half of 800 is 400, and 0.55 * 480 is 264.
        Assert.Equal(400 + tex.Width / 4f, hand.ScreenTopLeft.X, 3);
        Assert.Equal(264 + tex.Height / 4f, hand.ScreenTopLeft.Y, 3);

        var shown = new List<bool>();
        bool allFrames = true;
        // Pass 1 is the frame the constructor drew, so the host advances only from pass 2.
        for (int pass = 1; pass <= 175; pass++)
        {
            if (pass > 1)
                s.Host.RunFrames(1);
            shown.Add(s.TextureDraws.Any(d => d.TexturePath == "Tutorial/Hand"));
            allFrames &= s.TextureDraws.Any(d => d.TexturePath == "Tutorial/HandText")
                         && s.TextureDraws.Any(d => d.TexturePath == "Tutorial/TutText");
        }
        // Shown for 69 passes, hidden for 32 (70 to 101), shown for 69 again, then hidden from
        // 171.
        bool Expected(int pass) => pass <= 69 || (pass >= 102 && pass <= 170);
        Assert.Equal(Enumerable.Range(1, 175).Select(Expected), shown);
        Assert.True(allFrames);

        // This resets the statics the first session ran on, so that session must not be used from
        // here on.
        using var other = new PuzzleSession(2);
        Assert.DoesNotContain(other.TextureDraws, d => d.TexturePath is not null && d.TexturePath.StartsWith("Tutorial/"));
    }
}
