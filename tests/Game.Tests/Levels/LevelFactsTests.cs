/*
 * Compares each loaded layout with a separate description in LevelFacts.ByLevel, and single cells
 * with a table of letters and angles. The main test first makes sure that the description adds up,
 * then goes through starts, houses, tile counts and delivery layers. Starts and houses are checked
 * one by one and then by total, so a tile the description leaves out is noticed too. HouseCode and
 * Code translate colours and letters into the manager's tile numbers.
 */
namespace Quillot.Game.Tests.Levels;

/// <summary>Each layout against what its level's description says about it.</summary>
public class LevelFactsTests
{
    [Theory]
    [MemberData(nameof(Board.Levels), MemberType = typeof(Board))]
    public void Layout_matches_its_description(int level)
    {
        var fact = LevelFacts.ByLevel[level];
        var rm = Board.Load(level);
        var top = rm.trackScene1!;
        var under = rm.trackScene1_down!;
        var angle = rm.angle!;

        // The description itself has to add up to a full board, or one of its numbers is off.
        var t = fact.Top;
        // The board has 6 x 10 = 60 cells, and each top cell belongs to one of these groups.
        // Together with the counts compared below, a full sum leaves no room for an unlisted code
        // such as turnRedy.
        Assert.Equal(60, t.Straights + t.Curves + t.Crossings + t.DoubleCurves + t.Empty + fact.Starts.Length + fact.Houses.Length);
        Assert.Equal(fact.Under.Total, fact.Under.Straights + fact.Under.Curves + fact.Under.DoubleCurves);

        Assert.Equal((fact.House1, fact.House2, fact.SetTimer), (rm.House_1, rm.House_2, rm.SetTimer));

        foreach (var start in fact.Starts)
        {
            int code = start.Train == 1 ? rm.goy : rm.goy2;
            Assert.Equal(code, top[start.Row, start.Column]);
            Assert.Equal(start.Heading, Board.FacingOf(angle[start.Row, start.Column]));
        }
        // The loop shows that the listed starts are present; this total catches any extra one.
        Assert.Equal(fact.Starts.Length, Board.Count(top, rm.goy) + Board.Count(top, rm.goy2));

        foreach (var house in fact.Houses)
        {
            int code = HouseCode(rm, house.Colour);
            Assert.Equal(code, top[house.Row, house.Column]);
            var facing = Board.FacingOf(angle[house.Row, house.Column]);
            Assert.Equal(house.Facing, facing);
            // The described delivery cell has to be the one the house faces: a house at (2, 3)
            // facing down delivers at (3, 3), and the first train's layer must carry its colour
            // code there.
            Assert.Equal((house.DeliveryRow, house.DeliveryColumn), Board.Faced(house.Row, house.Column, facing));
            Assert.Equal(code, rm.trackScene1_House1![house.DeliveryRow, house.DeliveryColumn]);
        }
        Assert.Equal(fact.Houses.Length,
            Board.Count(top, rm.BlueHouse) + Board.Count(top, rm.RedHouse) + Board.Count(top, rm.YellowHouse));

        Assert.Equal(t, new TopCounts(
            Board.Count(top, rm.straighty), Board.Count(top, rm.turny), Board.Count(top, rm.crossy),
            Board.Count(top, rm.doubleTurny), Board.Count(top, rm.blanky)));
        // The first number counts cells that are not blank, the others count by kind. As the
        // described total equals the sum of its three kinds, a crossing in the under layer would
        // raise only the first number and fail.
        Assert.Equal(fact.Under, new UnderCounts(
            Board.Cells().Count(p => under[p.Row, p.Column] != rm.blanky),
            Board.Count(under, rm.straighty), Board.Count(under, rm.turny), Board.Count(under, rm.doubleTurny)));

        // Sharing means that both layers hold equal marks, compared by content; otherwise the
        // second layer has to be blank throughout.
        if (fact.Train2Shares)
            Assert.Equal(rm.trackScene1_House1, rm.trackScene1_House2);
        else
            Assert.All(Board.Cells(), p => Assert.Equal(rm.blanky, rm.trackScene1_House2![p.Row, p.Column]));
    }

    public static TheoryData<int, int, int, char, float?, char, float?> SpotChecks => new()
    {
        // level, row, column, top letter, top angle, under letter, under angle (null: not stated)
        { 1, 4, 5, 'C', 90f, 'C', 180f },
        { 1, 1, 1, '.', 270f, '.', 0f },
        { 2, 4, 5, 'R', null, 'C', 180f },
        { 12, 4, 5, 'R', null, 'C', 180f },
        { 7, 0, 9, 'G', null, 'S', null },
        { 7, 5, 0, 'g', null, 'S', null },
        { 7, 5, 5, 'S', null, '.', 180f },
        { 15, 1, 3, 'X', null, 'C', null },
        { 15, 4, 6, 'X', null, 'C', null },
        { 16, 2, 1, 'D', 90f, 'C', null },
        { 16, 3, 1, 'D', 0f, 'C', null },
        { 16, 2, 8, 'C', null, 'D', null },
        { 16, 3, 8, 'C', null, 'D', null },
        { 17, 3, 3, 'D', null, '.', null },
        { 17, 3, 5, 'D', null, '.', null },
    };

    /// <summary>Single cells the level descriptions single out.</summary>
    [Theory]
    [MemberData(nameof(SpotChecks))]
    public void Singled_out_cells_hold_what_the_description_says(
        int level, int r, int c, char topLetter, float? topAngle, char underLetter, float? underAngle)
    {
        var rm = Board.Load(level);
        Assert.Equal(Code(rm, topLetter), rm.trackScene1![r, c]);
        Assert.Equal(Code(rm, underLetter), rm.trackScene1_down![r, c]);
        // Null skips the check, while 0f is a real expectation: level 16 must have angle 0 at (3,
        // 1).
        if (topAngle is { } ta)
            Assert.Equal(ta, rm.angle![r, c]);
        if (underAngle is { } ua)
            Assert.Equal(ua, rm.angle_down![r, c]);
    }

    [Fact]
    public void Level_seven_delivery_layers_hold_track_codes_that_are_no_houses()
    {
        var rm = Board.Load(7);
        foreach (var grid in new[] { rm.trackScene1_House1!, rm.trackScene1_House2! })
        {
            var marks = Board.Cells()
                .Where(p => grid[p.Row, p.Column] == rm.turny || grid[p.Row, p.Column] == rm.straighty)
                .Select(p => (p.Row, p.Column, grid[p.Row, p.Column]));
            // The marks are compared in the row by row order of Cells. House codes were filtered
            // out above, so their presence does not matter here.
            Assert.Equal([(4, 3, rm.turny), (4, 5, rm.turny), (4, 7, rm.turny), (4, 8, rm.turny), (5, 0, rm.straighty)], marks);
        }
    }

    private static int HouseCode(ResourcesManager rm, Colour colour) => colour switch
    {
        Colour.Blue => rm.BlueHouse,
        Colour.Red => rm.RedHouse,
        _ => rm.YellowHouse,
    };

    /// <summary>
    /// Knows just the letters used in SpotChecks; a row with another letter, such as B, throws
    /// until a case is added.
    /// </summary>
    private static int Code(ResourcesManager rm, char letter) => letter switch
    {
        '.' => rm.blanky,
        'G' => rm.goy,
        'g' => rm.goy2,
        'C' => rm.turny,
        'S' => rm.straighty,
        'X' => rm.crossy,
        'D' => rm.doubleTurny,
        'R' => rm.RedHouse,
        _ => throw new ArgumentOutOfRangeException(nameof(letter)),
    };
}
