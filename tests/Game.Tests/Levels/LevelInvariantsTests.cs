/*
 * States the rules a layout has to keep whatever its level, so an edited layout that breaks one
 * fails under its level number. Each test loads the level afresh through Board.Load and reads
 * tiles, angles and delivery marks at the same positions across the grids. Levels that differ are
 * written into the expectations: the second train from level 6 on, the blue houses by list, and
 * odd cells in levels 2, 7 and 12. Changing such a level means changing its exception too.
 */
namespace Quillot.Game.Tests.Levels;

/// <summary>Rules every layout keeps, checked over all 25 levels.</summary>
public class LevelInvariantsTests
{
    /// <summary>
    /// These levels have one blue house and so three houses in all; the others have none and stay
    /// at two.
    /// </summary>
    private static readonly int[] LevelsWithBlueHouse = [3, 4, 5, 6, 7, 8, 9, 10, 11, 17, 19, 20, 22, 23, 24, 25];

    [Theory]
    [MemberData(nameof(Board.Levels), MemberType = typeof(Board))]
    public void Start_tiles_are_on_top_and_face_a_track_open_towards_them(int level)
    {
        var rm = Board.Load(level);
        var top = rm.trackScene1!;
        var under = rm.trackScene1_down!;

        Assert.Equal(1, Board.Count(top, rm.goy));
        Assert.Equal(level >= 6 ? 1 : 0, Board.Count(top, rm.goy2));
        Assert.Equal(0, Board.Count(under, rm.goy) + Board.Count(under, rm.goy2));

        foreach (var (r, c) in Board.Where(top, rm.goy).Concat(Board.Where(top, rm.goy2)))
        {
            var facing = Board.FacingOf(rm.angle![r, c]);
            var (fr, fc) = Board.Faced(r, c, facing);
            Assert.True(Board.OnBoard(fr, fc), $"start ({r}, {c}) faces off the board");
            Assert.True(Board.IsTrack(rm, top[fr, fc]), $"start ({r}, {c}) faces no track");
            // The faced track must also be open on the side looking back. For a start facing left
            // that is the right side: a straight at 90 passes, while one at 0 is open only at top
            // and bottom and fails.
            Assert.Contains(Board.BackSide(facing), Board.Openings(rm, top[fr, fc], rm.angle[fr, fc]));
        }
    }

    [Theory]
    [MemberData(nameof(Board.Levels), MemberType = typeof(Board))]
    public void Under_tiles_are_plain_track_below_track(int level)
    {
        var rm = Board.Load(level);
        var top = rm.trackScene1!;
        var under = rm.trackScene1_down!;
        // Crossings, starts, houses and the Redy codes may not lie below.
        int[] allowed = [rm.blanky, rm.turny, rm.straighty, rm.doubleTurny];
        Assert.All(Board.Cells(), p => Assert.Contains(under[p.Row, p.Column], allowed));

        // Collects position, top code and under code, so an exception must match in all of them.
        // Cells are listed row by row, which is why (0, 9) is expected before (5, 0).
        var notBelowTrack = Board.Cells()
            .Where(p => under[p.Row, p.Column] != rm.blanky && !Board.IsTrack(rm, top[p.Row, p.Column]))
            .Select(p => (p.Row, p.Column, top[p.Row, p.Column], under[p.Row, p.Column]))
            .ToArray();
        (int, int, int, int)[] expected = level switch
        {
            2 or 12 => [(4, 5, rm.RedHouse, rm.turny)],
            7 => [(0, 9, rm.goy, rm.straighty), (5, 0, rm.goy2, rm.straighty)],
            _ => [],
        };
        Assert.Equal(expected, notBelowTrack);
    }

    [Theory]
    [MemberData(nameof(Board.Levels), MemberType = typeof(Board))]
    public void Houses_face_their_one_delivery_crossing(int level)
    {
        var rm = Board.Load(level);
        var top = rm.trackScene1!;
        var house1 = rm.trackScene1_House1!;

        Assert.Equal(1, Board.Count(top, rm.RedHouse));
        Assert.Equal(1, Board.Count(top, rm.YellowHouse));
        Assert.Equal(LevelsWithBlueHouse.Contains(level) ? 1 : 0, Board.Count(top, rm.BlueHouse));
        int[] houses = [rm.BlueHouse, rm.RedHouse, rm.YellowHouse];
        Assert.DoesNotContain(Board.Cells(), p => houses.Contains(rm.trackScene1_down![p.Row, p.Column]));

        var deliveryCells = new List<(int, int)>();
        foreach (int code in houses)
        {
            foreach (var (r, c) in Board.Where(top, code))
            {
                var (fr, fc) = Board.Faced(r, c, Board.FacingOf(rm.angle![r, c]));
                Assert.True(Board.OnBoard(fr, fc), $"house ({r}, {c}) faces off the board");
                Assert.Equal(rm.crossy, top[fr, fc]);
                // The crossing carries its house's angle, so turning a house in a layout means
                // turning its crossing as well.
                Assert.Equal(rm.angle[r, c], rm.angle[fr, fc]);
                Assert.Equal(code, house1[fr, fc]);
                // The mark was just found at the faced cell, so a count of one rules out a second
                // delivery place for this colour.
                Assert.Equal(1, Board.Count(house1, code));
                deliveryCells.Add((fr, fc));
            }
        }

        // What remains are crossings that no house faces; level 7 alone has one, at (1, 2).
        var idleCrossings = Board.Where(top, rm.crossy).Select(p => (p.Row, p.Column)).Except(deliveryCells).ToArray();
        (int, int)[] expectedIdle = level == 7 ? [(1, 2)] : [];
        Assert.Equal(expectedIdle, idleCrossings);
    }

    [Theory]
    [MemberData(nameof(Board.Levels), MemberType = typeof(Board))]
    public void Counters_and_delivery_layers_agree_with_the_houses(int level)
    {
        var rm = Board.Load(level);
        var top = rm.trackScene1!;
        int houses = Board.Count(top, rm.BlueHouse) + Board.Count(top, rm.RedHouse) + Board.Count(top, rm.YellowHouse);

        Assert.Equal(houses, rm.House_1);
        Assert.InRange(rm.House_1, 2, 3);
        Assert.InRange(rm.SetTimer, 30, 150);
        // Levels 1 to 5 have no second train, so its counter is 0 and all 60 cells of its layer
        // are blank. From level 6 on both trains have equal counters and equal marks.
        if (level <= 5)
        {
            Assert.Equal(0, rm.House_2);
            Assert.Equal(60, Board.Count(rm.trackScene1_House2!, rm.blanky));
        }
        else
        {
            Assert.Equal(rm.House_1, rm.House_2);
            Assert.Equal(rm.trackScene1_House1, rm.trackScene1_House2);
        }
        // Each train's deliveries clear its own layer, so the two must never be one array.
        Assert.NotSame(rm.trackScene1_House1, rm.trackScene1_House2);

        // Apart from house codes only level 7 marks its delivery layers (with track codes).
        var house1 = rm.trackScene1_House1!;
        int[] houseCodes = [rm.blanky, rm.BlueHouse, rm.RedHouse, rm.YellowHouse];
        int others = Board.Cells().Count(p => !houseCodes.Contains(house1[p.Row, p.Column]));
        // Level 7's five are four turny marks and one straighty.
        Assert.Equal(level == 7 ? 5 : 0, others);
    }

    [Theory]
    [MemberData(nameof(Board.Levels), MemberType = typeof(Board))]
    public void Every_angle_is_a_quarter_turn(int level)
    {
        var rm = Board.Load(level);
        // Exact values matter: Board.FacingOf throws on anything else, and Board.Openings takes a
        // straight at any angle but 0 or 180 as open left and right.
        float[] quarters = [0f, 90f, 180f, 270f];
        Assert.All(Board.Cells(), p =>
        {
            Assert.Contains(rm.angle![p.Row, p.Column], quarters);
            Assert.Contains(rm.angle_down![p.Row, p.Column], quarters);
        });
    }
}
