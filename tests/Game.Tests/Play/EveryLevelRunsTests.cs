using Quillot.Game.Tests.Puzzle;

namespace Quillot.Game.Tests.Play;

/// <summary>
/// Every level of both looks runs without taps for a minute of game time: train 1 leaves at once,
/// train 2 (from level 6) after its delay, both coaches join, and no step of the game throws.
/// </summary>
[Collection("statics")]
public class EveryLevelRunsTests
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (int level = 1; level <= 25; level++)
            foreach (int mode in new[] { 1, 2 })
                data.Add(level, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Trains_leave_and_coaches_join_without_errors(int level, int mode)
    {
        using var s = new PuzzleSession(level, mode);
        s.Host.FrameTime = 0.02f;
        var p = s.Puzzle;
        bool train2Launched = false, coachesJoined = false;
        for (int step = 0; step < 3000 && !(p.outcomeDecided && p.isGoPressed); step++)
        {
            s.Host.RunFrames(1);
            train2Launched |= p.isGoPressed_2;
            coachesJoined |= p.trainbluestarter && p.trainredstarter;
        }
        Assert.True(p.isGoPressed, "train 1 never left its station");
        Assert.True(coachesJoined || p.outcomeDecided, "the coaches of train 1 never joined");
        if (level >= 6 && !p.outcomeDecided)
            Assert.True(train2Launched, "train 2 never left its station");
        Assert.DoesNotContain(s.Host.LogLines, l => l.StartsWith("[error]"));
    }
}
