/*
 * Checks what the puzzle scene has settled by the end of its first frame: the level played, the
 * second train's delay, the cell grid, the parked cars and a board that can be changed without
 * touching the level's data. Each test opens its own PuzzleSession, which resets the statics,
 * seeds the store and only then boots the scene. TwoTrains holds level, timer and tiles in static
 * members, so the shared "statics" collection keeps these tests from running beside others that
 * use them.
 */
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Game.Tests.Puzzle;

[Collection("statics")]
public class SetupTests
{
    [Theory]
    // menu level, stored championship id (null: none), stored level of that championship, level played, id, delay
    [InlineData(7, null, null, 7, 0, 50)]
    [InlineData(14, null, null, 14, 0, 50)]
    [InlineData(15, null, null, 15, 0, 100)]
    [InlineData(23, null, null, 23, 0, 100)]
    [InlineData(24, null, null, 24, 0, 350)]
    [InlineData(2, 3, 24, 24, 3, 350)]
    [InlineData(2, 0, null, 2, 0, 50)]
    [InlineData(2, 5, null, 2, 0, 50)]
    // A championship whose stage level is missing is played as the last level throughout.
    [InlineData(2, 4, null, 25, 4, 350)]
    public void Level_choice_and_second_train_delay(int menuLevel, int? storedId, int? storedLevel, int level, int id, int delay)
    {
        // The seed runs before the host boots, so set-up finds the values already stored. With 3
        // and 24 stored, "LevelId_T3" holds 24 and level 24 replaces menu level 2; ids 0 and 5
        // leave the menu level in force.
        using var s = new PuzzleSession(menuLevel, seed: store =>
        {
            if (storedId is int n)
                store.SetInt("TournaMentId", n);
            if (storedLevel is int l)
                store.SetInt("LevelId_T" + storedId, l);
        });
        Assert.Equal(level, TwoTrains.Level);
        Assert.Equal(id, s.Puzzle.TournaMentId);
        Assert.Equal(delay, s.Puzzle.delaytimer1);
        Assert.Equal(s.Puzzle.resourcesManager.SetTimer, TwoTrains.TimerValue);
    }

    [Theory]
    [InlineData(800, 480, 5, 9, 675, 375, 75)]
    [InlineData(1280, 720, 2, 3, 360, 240, 120)]
    [InlineData(1280, 768, 5, 9, 1080, 600, 120)]
    public void Cells_are_square_and_sized_by_the_screen_width(int sw, int sh, int row, int col, float x, float y, float side)
    {
        // The side is 75 * width / 800 whatever the height: 1280 gives 120, so cell (5, 9) starts
        // at x = 9 * 120 = 1080 and y = 5 * 120 = 600.
        using var s = new PuzzleSession(1, width: sw, height: sh);
        Assert.Equal(new Rect(x, y, side, side), s.Puzzle.rect[row, col]);
        // A 75 x 75 crossing puts the tile pivot at the cell's centre.
        Assert.Equal(side, s.Puzzle.width);
        Assert.Equal(side, s.Puzzle.height);
    }

    [Fact]
    public void Cars_start_parked_with_the_scaled_picture_sizes()
    {
        using var s = new PuzzleSession(6, width: 1280, height: 720);
        var p = s.Puzzle;
        var engine = p.resourcesManager.textRegTrain!;
        // Unlike the cells, cars scale on each axis separately: here by 1280 / 800 = 1.6 across
        // and 720 / 480 = 1.5 down.
        float w = 1280 * engine.Width / 800f, h = 720 * engine.Height / 480f;
        Assert.Equal(new Rect(0, 0, w, h), p.train1);
        Assert.Equal(new Rect(-100, -100, w, h), p.train1_2);
        var blue = p.resourcesManager.textRegBlueCoach!;
        Assert.Equal(new Rect(0, 0, 1280 * blue.Width / 800f, 720 * blue.Height / 480f), p.train2_2);
        Assert.False(GameObject.Find("Panel-PauseScreen")!.ActiveSelf);
    }

    [Fact]
    public void The_board_is_a_copy_and_a_replay_starts_afresh()
    {
        using var s = new PuzzleSession(1);
        var first = s.Puzzle;
        s.TapCell(4, 5);
        Assert.NotEqual(first.resourcesManager.angle![4, 5], TwoTrains.angle[4, 5]);
        // Dirties one static and one instance value, so that the replay has to restore both kinds
        // of state.
        TwoTrains.nodepassed[0, 0] = 1;
        first.house_1 = 0;
        s.Host.RunSeconds(2.5f);
        Assert.True(TwoTrains.TimerValue < 30);

        first.ReplayClick();
        s.Host.RunFrames(2);
        var second = s.Puzzle;
        Assert.NotSame(first, second);
        Assert.Equal(1, TwoTrains.Level);
        Assert.Equal(30, TwoTrains.TimerValue);
        Assert.Equal(2, second.house_1);
        Assert.Equal(0, TwoTrains.nodepassed[0, 0]);
        Assert.Equal(second.resourcesManager.angle![4, 5], TwoTrains.angle[4, 5]);
    }
}
