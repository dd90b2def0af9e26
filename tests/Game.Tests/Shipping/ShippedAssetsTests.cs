using Quillot.Game.Tests.Puzzle;

namespace Quillot.Game.Tests.Shipping;

/// <summary>
/// The game runs with the assets it ships: every picture and sound a scene asks for exists in the
/// build's asset folder, in both looks, so nothing on screen silently goes missing.
/// </summary>
[Collection("statics")]
public class ShippedAssetsTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(16, 1)]
    [InlineData(16, 2)]
    public void Every_asset_the_puzzle_asks_for_exists(int level, int mode)
    {
        using var s = new PuzzleSession(level, mode);
        // Long enough for the trains to launch, deliver pictures to be asked for and the pause panel to show.
        s.Host.RunSeconds(3);
        s.Host.PressBack();
        var assets = s.Host.Engine.Assets;
        Assert.True(assets.RequestedCount >= 25, $"only {assets.RequestedCount} assets were asked for");
        Assert.Empty(assets.MissingPaths);
    }
}
