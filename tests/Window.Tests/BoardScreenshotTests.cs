namespace Quillot.Window.Tests;

/// <summary>The board as the real window draws it, judged from screenshots of the viewport.</summary>
[Collection(RealWindow.Name)]
public sealed class BoardScreenshotTests(BoardShots shots)
{
    public static TheoryData<int, int> LevelsAndModes => new() { { 1, 1 }, { 1, 2 }, { 7, 1 }, { 7, 2 }, { 16, 1 }, { 16, 2 } };

    [SkippableTheory]
    [MemberData(nameof(LevelsAndModes))]
    public void The_board_is_drawn(int level, int mode)
    {
        RealWindow.SkipWithoutDisplay();
        var shot = shots.Take(level, mode);

        Assert.Equal((1280, 768), (shot.Width, shot.Height));
        // A blank, single-colour or few-colour frame means the board's pictures did not arrive.
        Assert.True(shot.DistinctColours > 500, $"only {shot.DistinctColours} colours in {Describe(level, mode)}");
        Assert.True(shot.CentreLumaDeviation > 10, $"the middle of {Describe(level, mode)} is nearly uniform ({shot.CentreLumaDeviation:F1})");
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(16)]
    public void The_two_modes_look_different(int level)
    {
        RealWindow.SkipWithoutDisplay();
        var jungle = shots.Take(level, 1);
        var desert = shots.Take(level, 2);

        double distance = Math.Sqrt(jungle.MeanRgb.Zip(desert.MeanRgb, (a, b) => (a - b) * (a - b)).Sum());
        Assert.True(distance > 15, $"level {level}: mean colours of the two modes are only {distance:F1} apart");
    }

    /// <summary>A tall and a wide window: the viewport shrinks to 5 : 3 and the picture is the same, only smaller.</summary>
    [SkippableTheory]
    [InlineData(1000, 800, 1000, 600)]
    [InlineData(1280, 600, 1000, 600)]
    public void Another_window_shape_shows_the_same_picture_letterboxed(int width, int height, int viewportWidth, int viewportHeight)
    {
        RealWindow.SkipWithoutDisplay();
        var normal = shots.Take(1, 1);
        var odd = shots.Take(1, 1, width, height);

        Assert.Equal((viewportWidth, viewportHeight), (odd.Width, odd.Height));
        Assert.True(odd.DistinctColours > 500, $"only {odd.DistinctColours} colours in a {width}x{height} window");
        // Content drawn without the viewport's offset, or cut by the bars, changes the coarse picture.
        double difference = normal.LumaGrid.Zip(odd.LumaGrid, (a, b) => Math.Abs(a - b)).Average();
        Assert.True(difference < 5, $"a {width}x{height} window differs from the normal one by {difference:F1} per cell");
    }

    private static string Describe(int level, int mode) =>
        $"level {level} mode {mode} (see {BoardShots.Folder})";
}
