/*
 * Checks how ResourcesManager.fetchleveldata turns the static TwoTrains.Level into a filled
 * manager, comparing layouts through the text of Board.Describe. The tests overwrite that static
 * and one also sets TrainMainMenu.Mode, so both values are saved when xUnit creates the instance
 * for a case and put back by Dispose. Sharing a collection keeps these tests from running
 * alongside others in it. The later tests are about ownership: grids already handed out must not
 * change on the next fetch, nor pass their changes on to it.
 */
namespace Quillot.Game.Tests.Levels;

/// <summary>fetchleveldata: which layout a level number picks, and that every call hands out new grids.</summary>
[Collection("statics")]
public sealed class LevelChoiceTests : IDisposable
{
    private readonly int savedLevel = TwoTrains.Level;
    private readonly int savedMode = TrainMainMenu.Mode;

    public void Dispose()
    {
        TwoTrains.Level = savedLevel;
        TrainMainMenu.Mode = savedMode;
    }

    public static TheoryData<int, int> Choices()
    {
        var data = new TheoryData<int, int>();
        foreach (int n in Enumerable.Range(1, 24))
            data.Add(n, n);
        // Numbers outside 1 to 24 are expected to end at layout 25, so 26, 0 and -1 give the same
        // grids as 25 itself.
        foreach (int n in new[] { 25, 26, 0, -1, int.MinValue, int.MaxValue })
            data.Add(n, 25);
        return data;
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void Level_number_picks_its_layout_in_either_mode(int levelNumber, int expectedLayout)
    {
        string expected = Board.Describe(Board.Load(expectedLayout));
        // One expected text serves all three modes, so a layout that depended on Mode would fail
        // here.
        foreach (int mode in new[] { 1, 2, 0 })
        {
            TrainMainMenu.Mode = mode;
            TwoTrains.Level = levelNumber;
            var rm = new ResourcesManager();
            rm.fetchleveldata();
            Assert.Equal(expected, Board.Describe(rm));
        }
    }

    [Fact]
    public void No_two_layouts_are_alike()
    {
        // Otherwise picking the wrong layout could go unnoticed above.
        var described = Board.AllLevels.Select(n => Board.Describe(Board.Load(n))).ToArray();
        Assert.Equal(described.Length, described.Distinct().Count());
    }

    [Fact]
    public void A_second_fetch_replaces_the_grids_and_leaves_the_old_ones_alone()
    {
        var rm = new ResourcesManager();
        TwoTrains.Level = 7;
        rm.fetchleveldata();
        object[] first = [rm.trackScene1!, rm.trackScene1_down!, rm.trackScene1_House1!, rm.trackScene1_House2!, rm.angle!, rm.angle_down!];
        string level7 = Board.Describe(rm);

        TwoTrains.Level = 12;
        rm.fetchleveldata();
        object[] second = [rm.trackScene1!, rm.trackScene1_down!, rm.trackScene1_House1!, rm.trackScene1_House2!, rm.angle!, rm.angle_down!];
        // Compares each grid with its successor by reference, since different contents alone would
        // not rule out a reused array.
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(Board.Describe(Board.Load(12)), Board.Describe(rm));

        // The grids a holder kept from the first fetch still hold level 7.
        var holder = new ResourcesManager
        {
            trackScene1 = (int[,])first[0], trackScene1_down = (int[,])first[1],
            trackScene1_House1 = (int[,])first[2], trackScene1_House2 = (int[,])first[3],
            angle = (float[,])first[4], angle_down = (float[,])first[5],
            House_1 = 3, House_2 = 3, SetTimer = 80,
        };
        // The second fetch overwrote the counters in rm, so the holder gets level 7's 3, 3 and 80
        // by hand; they must follow any change to that level.
        Assert.Equal(level7, Board.Describe(holder));
    }

    [Fact]
    public void Changes_to_handed_out_grids_do_not_reach_the_next_load()
    {
        var rm = new ResourcesManager();
        TwoTrains.Level = 7;
        rm.fetchleveldata();
        // A text snapshot rather than a reference to the grids, so the edits below cannot alter
        // it.
        string pristine = Board.Describe(rm);

        // What play does to its copies: deliveries clear marks, taps swap tiles.
        rm.trackScene1_House1![2, 9] = rm.blanky;
        rm.trackScene1_House2![3, 1] = rm.blanky;
        (rm.trackScene1![1, 2], rm.trackScene1_down![1, 2]) = (rm.trackScene1_down[1, 2], rm.trackScene1[1, 2]);
        rm.angle![1, 2] = 270f;
        rm.angle_down![4, 2] = 90f;

        // The level is still 7, so the text can only match again if the edited cells are filled
        // anew.
        rm.fetchleveldata();
        Assert.Equal(pristine, Board.Describe(rm));
    }
}
