/*
 * Pins down the text notation for layouts at two levels: LayoutNotation.ParseToken for one cell
 * and LayoutNotation.Parse for a whole board. Accepted tokens are compared with a complete
 * LayoutCell, while rejected input must raise a FormatException, and for a bad cell its message
 * has to quote the token. The tests share one Codes manager, which is only read for its tile
 * numbers.
 */
namespace Quillot.Game.Tests.Levels;

public class LayoutNotationTests
{
    private static readonly ResourcesManager Codes = new();

    /// <summary>
    /// A token is a tile letter with an optional digit for quarter turns, then an optional under
    /// tile after a slash and an optional delivery letter after a plus. X2/C2+Y is a crossing at
    /// 180 over a curve at 180 with a yellow delivery. Missing parts read as blank, a missing digit
    /// as angle 0.
    /// </summary>
    public static TheoryData<string, int, float, int, float, int> WellFormed => new()
    {
        // token, top, top angle, under, under angle, train 1 delivery
        { "S1", Codes.straighty, 90f, Codes.blanky, 0f, Codes.blanky },
        { "C1/C2", Codes.turny, 90f, Codes.turny, 180f, Codes.blanky },
        { "X3+Y", Codes.crossy, 270f, Codes.blanky, 0f, Codes.YellowHouse },
        { ".3", Codes.blanky, 270f, Codes.blanky, 0f, Codes.blanky },
        { "S1/.2", Codes.straighty, 90f, Codes.blanky, 180f, Codes.blanky },
        { ".", Codes.blanky, 0f, Codes.blanky, 0f, Codes.blanky },
        { "G", Codes.goy, 0f, Codes.blanky, 0f, Codes.blanky },
        { "g3/S1+S", Codes.goy2, 270f, Codes.straighty, 90f, Codes.straighty },
        { "C2/C1+C", Codes.turny, 180f, Codes.turny, 90f, Codes.turny },
        { "X2/C2+Y", Codes.crossy, 180f, Codes.turny, 180f, Codes.YellowHouse },
        { "D1/C2", Codes.doubleTurny, 90f, Codes.turny, 180f, Codes.blanky },
        { "R/C2", Codes.RedHouse, 0f, Codes.turny, 180f, Codes.blanky },
        { "B3", Codes.BlueHouse, 270f, Codes.blanky, 0f, Codes.blanky },
        { "X+R", Codes.crossy, 0f, Codes.blanky, 0f, Codes.RedHouse },
        { "X1+B", Codes.crossy, 90f, Codes.blanky, 0f, Codes.BlueHouse },
    };

    [Theory]
    [MemberData(nameof(WellFormed))]
    public void Token_reads_as_top_under_and_delivery(string token, int top, float topAngle, int under, float underAngle, int delivery)
    {
        Assert.Equal(new LayoutCell(top, topAngle, under, underAngle, delivery), LayoutNotation.ParseToken(token, Codes));
    }

    /// <summary>
    /// Case matters, the digit runs from 1 to 3 because angle 0 is written without one, a bare dot
    /// is refused as under tile although .2 is accepted, and the delivery is a single letter that
    /// comes last.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Q")]
    [InlineData("s1")]
    [InlineData("S0")]
    [InlineData("S4")]
    [InlineData("S11")]
    [InlineData("S1/")]
    [InlineData("S1/.")]
    [InlineData("S1/C2/C")]
    [InlineData("S1+")]
    [InlineData("S1+Q")]
    [InlineData("S1+.")]
    [InlineData("S1+B2")]
    [InlineData("S1+B/C")]
    [InlineData("/C")]
    [InlineData("+B")]
    public void Malformed_token_throws_naming_it(string token)
    {
        var e = Assert.Throws<FormatException>(() => LayoutNotation.ParseToken(token, Codes));
        Assert.Contains($"\"{token}\"", e.Message);
    }

    private const string Row = ". . . . . . . . . .";

    [Fact]
    public void Layout_of_the_wrong_shape_or_with_a_bad_cell_throws()
    {
        string Rows(int n) => string.Join('\n', Enumerable.Repeat(Row, n));

        // The six-row layout has to parse, which shows that the failures below come from the shape
        // and not from the row text.
        Assert.Equal(Board.Rows * Board.Columns, LayoutNotation.Parse(Rows(6), Codes).Length);
        Assert.Throws<FormatException>(() => LayoutNotation.Parse(Rows(5), Codes));
        Assert.Throws<FormatException>(() => LayoutNotation.Parse(Rows(7), Codes));
        Assert.Throws<FormatException>(() => LayoutNotation.Parse(Rows(5) + "\n. . . . . . . . .", Codes));
        Assert.Throws<FormatException>(() => LayoutNotation.Parse(Rows(5) + "\n. . . . . . . . . . .", Codes));

        // Three good rows put the bad one at row 3, and S5 is its fifth cell, hence the zero-based
        // (3, 4) in the message.
        string bad = $"{Rows(3)}\n. . . . S5 . . . . .\n{Rows(2)}";
        var e = Assert.Throws<FormatException>(() => LayoutNotation.Parse(bad, Codes));
        Assert.Contains("(3, 4)", e.Message);
        Assert.Contains("\"S5\"", e.Message);
    }
}
