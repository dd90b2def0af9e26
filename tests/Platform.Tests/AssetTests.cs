using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class AssetTests : IDisposable
{
    private readonly TempDir dir = new();

    /// <summary>
    /// assets/Tile.png (8x4), assets/Mode_1/Turn.png (300x300), a text file and a cut-off PNG in
    /// assets/, and real PNGs next to the asset folder, one of them in a sibling folder whose name
    /// starts like the asset folder's.
    /// </summary>
    public AssetTests()
    {
        var root = Directory.CreateDirectory(dir.File("assets")).FullName;
        Directory.CreateDirectory(Path.Combine(root, "Mode_1"));
        Directory.CreateDirectory(dir.File("assets-other"));
        File.WriteAllBytes(Path.Combine(root, "Tile.png"), TinyPng.Make(8, 4));
        File.WriteAllBytes(Path.Combine(root, "Mode_1", "Turn.png"), TinyPng.Make(300, 300));
        File.WriteAllText(Path.Combine(root, "Notes.png"), "not a picture at all, just some text");
        File.WriteAllBytes(Path.Combine(root, "Cut.png"), TinyPng.Make(8, 4)[..20]);
        File.WriteAllBytes(dir.File("outside.png"), TinyPng.Make(8, 4));
        File.WriteAllBytes(Path.Combine(dir.File("assets-other"), "Tile.png"), TinyPng.Make(8, 4));
    }

    public void Dispose() => dir.Dispose();

    private string Root => dir.File("assets");

    public static TheoryData<string, int, int> Loadable => new()
    {
        { "Tile", 2, 1 },
        { "Mode_1/Turn", 75, 75 },
        { "Mode_1/../Tile", 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Loadable))]
    public void APngLoadsWithAQuarterOfItsPixelSize(string path, int width, int height)
    {
        var texture = new AssetLoader(new HeadlessBackend(), Root).LoadTexture(path);

        Assert.NotNull(texture);
        Assert.Equal(path, texture.Path);
        Assert.Equal(width, texture.Width);
        Assert.Equal(height, texture.Height);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Mode_2/Turn")]
    [InlineData("Notes")]
    [InlineData("Cut")]
    [InlineData("../outside")]
    [InlineData("Mode_1/../../outside")]
    [InlineData("../assets-other/Tile")]
    [InlineData("ABSOLUTE")]
    [InlineData("")]
    public void AnythingElseYieldsNothing(string path)
    {
        if (path == "ABSOLUTE")
            path = dir.File("outside");

        Assert.Null(new AssetLoader(new HeadlessBackend(), Root).LoadTexture(path));
    }

    [Fact]
    public void ARootGivenWithATrailingSeparatorWorksTheSame()
    {
        var loader = new AssetLoader(new HeadlessBackend(), Root + Path.DirectorySeparatorChar);

        Assert.Equal(2, loader.LoadTexture("Tile")?.Width);
        Assert.Null(loader.LoadTexture("../outside"));
    }

    [Fact]
    public void TheEngineLoadsPicturesFromTheRootItWasGiven()
    {
        using var host = new HeadlessHost(_ => { }, assetRoot: Root);

        var tile = Assets.LoadTexture("Tile");

        Assert.Equal(2, tile?.Width);
        Assert.Same(tile, Assets.LoadTexture("Tile"));
        Assert.Null(Assets.LoadTexture("Missing"));
        Assert.Empty(host.LogLines);
    }
}
