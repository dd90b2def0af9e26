/*
 * Checks which sides of a track tile are open, as getrotation reports for train 1 and getrotation2
 * for train 2. Both read the tile code and angle from the static grids trackScene1 and angle, and
 * leave their answer in static flags, the second train's ending in _2. Each test therefore fills
 * fresh grids, makes the call and only then reads the flags. The shared collection keeps these
 * tests from running in parallel with others that use the same statics.
 */
namespace Quillot.Game.Tests.Puzzle;

[Collection("statics")]
public class OpeningsTests
{
    private const int Curve = 7, RedCurve = 8, Straight = 9, RedStraight = 10, Cross = 11, Double = 13, House = 2002, Empty = 4;

    private static (bool, bool, bool, bool) Query(int code, float rotation, bool secondTrain = false)
    {
        // The reset comes first so that it cannot undo the grids set below.
        GameStatics.ResetAll();
        TwoTrains.trackScene1 = new int[6, 10];
        TwoTrains.angle = new float[6, 10];
        TwoTrains.trackScene1[2, 3] = code;
        TwoTrains.angle[2, 3] = rotation;
        if (secondTrain)
        {
            TwoTrains.getrotation2(2, 3);
            return (TwoTrains.Top_2, TwoTrains.Bottom_2, TwoTrains.Left_2, TwoTrains.Right_2);
        }
        TwoTrains.getrotation(2, 3);
        return (TwoTrains.Top, TwoTrains.Bottom, TwoTrains.Left, TwoTrains.Right);
    }

    [Theory]
    // code, rotation, top, bottom, left, right
    [InlineData(Curve, 0, false, true, true, false)]
    [InlineData(Curve, 90, true, false, true, false)]
    [InlineData(Curve, 180, true, false, false, true)]
    [InlineData(Curve, 270, false, true, false, true)]
    [InlineData(RedCurve, 90, true, false, true, false)]
    [InlineData(Double, 0, false, true, true, false)]
    [InlineData(Double, 270, false, true, false, true)]
    [InlineData(Straight, 0, true, true, false, false)]
    [InlineData(Straight, 180, true, true, false, false)]
    [InlineData(Straight, 90, false, false, true, true)]
    [InlineData(RedStraight, 270, false, false, true, true)]
    [InlineData(Cross, 0, true, true, true, true)]
    [InlineData(Cross, 45, true, true, true, true)]
    public void Open_sides_by_tile_and_rotation(int code, float rotation, bool top, bool bottom, bool left, bool right)
    {
        Assert.Equal((top, bottom, left, right), Query(code, rotation));
        // Query starts from a reset and new grids each time, so train 2's result does not lean on
        // train 1's call.
        Assert.Equal((top, bottom, left, right), Query(code, rotation, secondTrain: true));
    }

    [Theory]
    [InlineData(House, 0)]
    [InlineData(Empty, 0)]
    [InlineData(5, 0)]
    [InlineData(Curve, 45)]
    [InlineData(Straight, 360)]
    public void Other_tiles_and_odd_angles_keep_the_last_answer(int code, float rotation)
    {
        GameStatics.ResetAll();
        TwoTrains.trackScene1 = new int[6, 10];
        TwoTrains.angle = new float[6, 10];
        TwoTrains.trackScene1[0, 0] = Curve;
        TwoTrains.angle[0, 0] = 90;
        // A curve at 90 opens top and left. This known answer differs from all flags being false
        // and from a straight's top and bottom, so any change by the second call would show.
        TwoTrains.getrotation(0, 0);
        TwoTrains.trackScene1[0, 1] = code;
        TwoTrains.angle[0, 1] = rotation;
        // No reset in between: the flags must still hold the curve's answer after a tile or angle
        // that is not recognised, such as a straight at 360.
        TwoTrains.getrotation(0, 1);
        Assert.Equal((true, false, true, false), (TwoTrains.Top, TwoTrains.Bottom, TwoTrains.Left, TwoTrains.Right));
    }

    [Fact]
    public void The_trains_keep_separate_answers()
    {
        GameStatics.ResetAll();
        TwoTrains.trackScene1 = new int[6, 10];
        TwoTrains.angle = new float[6, 10];
        TwoTrains.trackScene1[0, 0] = Straight;
        TwoTrains.trackScene1[0, 1] = Cross;
        TwoTrains.getrotation(0, 0);
        // Train 2 asks last, about a cross with four open sides. If the flags were shared, train
        // 1's left and right would now read true.
        TwoTrains.getrotation2(0, 1);
        Assert.Equal((true, true, false, false), (TwoTrains.Top, TwoTrains.Bottom, TwoTrains.Left, TwoTrains.Right));
        Assert.Equal((true, true, true, true), (TwoTrains.Top_2, TwoTrains.Bottom_2, TwoTrains.Left_2, TwoTrains.Right_2));
        GameStatics.ResetAll();
    }
}
