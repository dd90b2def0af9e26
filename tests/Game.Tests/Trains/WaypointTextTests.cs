using System.Globalization;
using static Quillot.Game.Tests.Trains.Codes;

namespace Quillot.Game.Tests.Trains;

[Collection("statics")]
public class WaypointTextTests
{
    /// <summary>A culture that writes decimals with a comma, as German does.</summary>
    private static CultureInfo CommaCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    [Theory]
    // heading, tile that gives the exit, its angle: entry, middle and exit point of cell (2, 3) at 800 x 480
    [InlineData(Top, Cross, 0, "262.5#225", "262.5#187.5", "262.5#150")]
    [InlineData(Top, Curve, 0, "262.5#225", "250.9#198.75", "225#187.5")]
    [InlineData(Top, Curve, 270, "262.5#225", "274.2#198.75", "300#187.5")]
    [InlineData(Bottom, Cross, 0, "262.5#150", "262.5#187.5", "262.5#225")]
    [InlineData(Bottom, Curve, 90, "262.5#150", "250.9#176.25", "225#187.5")]
    [InlineData(Bottom, Curve, 180, "262.5#150", "274.2#176.25", "300#187.5")]
    [InlineData(Right, Cross, 0, "225#187.5", "262.5#187.5", "300#187.5")]
    [InlineData(Right, Curve, 90, "225#187.5", "250.9#176.25", "262.5#150")]
    [InlineData(Right, Curve, 0, "225#187.5", "250.9#198.75", "262.5#225")]
    [InlineData(Left, Cross, 0, "300#187.5", "262.5#187.5", "225#187.5")]
    [InlineData(Left, Curve, 180, "300#187.5", "274.2#176.25", "262.5#150")]
    [InlineData(Left, Curve, 270, "300#187.5", "274.2#198.75", "262.5#225")]
    public void Waypoints_at_800_by_480(int heading, int tile, float angle, string entry, string middle, string exit)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        using var b = new HandBoard();
        b.Put(2, 3, tile, angle);
        var (fr, fc) = From(2, 3, heading);
        var path = b.Stepper(1, fr, fc, heading, HandBoard.Cells(75));

        path.onGoButton(fr, fc, heading);

        Assert.Equal(["2#3"], path.getCords());
        Assert.Equal([entry, middle, exit], path.getPathCords());
    }

    [Theory]
    // At 1280 x 720 the horizontal offsets scale with the width, the vertical ones with the height,
    // so mirror-image curves get different middle points. Cells are 120 pixels.
    [InlineData(Right, 0, 1, 90, "161.44#39.375")]  // right to top, one cell right of the corner
    [InlineData(Left, 0, 0, 180, "78.72#43.125")]   // left to top
    [InlineData(Right, 0, 1, 0, "161.44#73.125")]   // right to bottom
    [InlineData(Top, 0, 0, 0, "41.44#76.875")]      // top to left
    public void Curve_middle_points_at_1280_by_720(int heading, int row, int column, float angle, string middle)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        using var b = new HandBoard(width: 1280, height: 720);
        b.Put(row, column, Curve, angle);
        var (fr, fc) = From(row, column, heading);
        var path = b.Stepper(1, fr, fc, heading, HandBoard.Cells(120));

        path.onGoButton(fr, fc, heading);

        Assert.Equal(middle, path.getPathCords()[1]);
    }

    [Fact]
    public void Texts_use_the_decimal_comma_of_the_culture_and_read_back()
    {
        using var culture = new CultureScope(CommaCulture());
        using var b = new HandBoard();
        b.Put(2, 3, Curve, 0);
        var path = b.Stepper(1, 3, 3, Top, HandBoard.Cells(75));

        path.onGoButton(3, 3, Top);

        Assert.Equal(["262,5#225", "250,9#198,75", "225#187,5"], path.getPathCords());
        Assert.Equal((250.9f, 198.75f), TrainPath.ParseWaypoint(" 250,9#198,75 "));
    }

    [Fact]
    public void A_train_launched_under_a_comma_culture_starts_and_steps_where_it_does_elsewhere()
    {
        using var culture = new CultureScope(CommaCulture());
        using var b = new HandBoard();
        b.StraightRun(0);

        b.Step();

        // Entry point of cell (0, 1) less half the 40 x 60 engine; then 3.75 pixels per step point.
        var p = b.Puzzle;
        Assert.Equal((55f, 7.5f), (p.startX, p.startY));
        Assert.Equal((55f, 92.5f, 126.25f), (p.xNewAxix[0], p.xNewAxix[10], p.xNewAxix[19]));
        Assert.All(p.yNewAxix, y => Assert.Equal(7.5f, y));
    }

    [Theory]
    // Values the board never produces as well, so the writer is held to the "G7" text in every corner:
    // rounding to seven digits, negatives, exponents and whole numbers.
    [InlineData(262.5f, 187.5f)]
    [InlineData(250.9f, 0f)]
    [InlineData(1234.5678f, -0.1f)]
    [InlineData(-12345678f, 1e-7f)]
    [InlineData(float.MaxValue, float.Epsilon)]
    public void The_writer_gives_the_general_seven_digit_text_and_the_reader_gives_back_its_value(float x, float y)
    {
        Span<char> text = stackalloc char[TrainPath.MaxWaypointLength];
        foreach (var c in new[] { CultureInfo.InvariantCulture, CommaCulture(), CultureInfo.GetCultureInfo("de-DE") })
        {
            using var culture = new CultureScope(c);
            string expected = x.ToString("G7", c) + "#" + y.ToString("G7", c);

            Assert.True(TrainPath.TryFormatWaypoint(x, y, text, out int written));
            Assert.Equal(expected, text[..written].ToString());
            Assert.Equal(expected, TrainPath.Waypoint(x, y));
            Assert.Equal((float.Parse(x.ToString("G7", c), c), float.Parse(y.ToString("G7", c), c)), TrainPath.ParseWaypoint(text[..written]));
            Assert.False(TrainPath.TryFormatWaypoint(x, y, text[..(written - 1)], out _));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("262.5")]
    [InlineData("#187.5")]
    [InlineData("262.5#")]
    [InlineData("262,5#187,5")] // the comma culture's text read under the invariant one
    [InlineData("1#2#3")]       // split at the first "#": "2#3" is no number
    public void A_text_that_is_no_waypoint_is_refused_with_a_format_error_naming_it(string text)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        var error = Assert.Throws<FormatException>(() => TrainPath.ParseWaypoint(text));
        Assert.Contains($"\"{text}\"", error.Message);
    }

    [Fact]
    public void A_step_list_reads_its_texts_in_place_and_refuses_an_index_outside_it()
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        using var b = new HandBoard();
        b.Put(2, 3, Cross);
        var path = b.Stepper(1, 2, 2, Right, HandBoard.Cells(75));

        path.onGoButton(2, 2, Right);

        var points = path.getPathCords();
        Assert.Equal(["225#187.5", "262.5#187.5", "300#187.5"], [points.Text(0).ToString(), points.Text(1).ToString(), points.Text(2).ToString()]);
        Assert.Equal("2#3", path.getCords().Text(0).ToString());
        Assert.Throws<ArgumentOutOfRangeException>(() => points.Text(3).ToString());
        Assert.Throws<ArgumentOutOfRangeException>(() => points[-1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => StepTexts.Empty.Text(0).ToString());
    }
}
