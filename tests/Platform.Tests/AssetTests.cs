/*
 * Checks how pictures and sounds are found below an asset folder, which paths and files are
 * refused, and how a failure is told. xUnit makes a new instance for each test, so the constructor
 * lays out its files in a TempDir of that test's own. Some tests drive an AssetLoader directly;
 * others start a HeadlessHost on the folder, go through the static Assets and read the host's log.
 * PreparingBackend counts when textures are created and finished.
 */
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
        // Twenty bytes hold the 8-byte PNG signature, the first chunk's length and type (4 each)
        // and the 4-byte width, so a check of the signature alone would let this file through.
        File.WriteAllBytes(Path.Combine(root, "Cut.png"), TinyPng.Make(8, 4)[..20]);
        // A whole picture, so a null for "../outside" has to come from the folder check and not
        // from a bad file.
        File.WriteAllBytes(dir.File("outside.png"), TinyPng.Make(8, 4));
        // This file's full path begins with the text of the root path, so a prefix comparison
        // without a closing separator would take it for an asset.
        File.WriteAllBytes(Path.Combine(dir.File("assets-other"), "Tile.png"), TinyPng.Make(8, 4));
    }

    public void Dispose() => dir.Dispose();

    private string Root => dir.File("assets");

    /// <summary>
    /// Requested path, then expected width and height: 8x4 pixels give 2x1, 300x300 give 75x75. The
    /// last row shows that ".." is accepted while the resolved path stays inside the root.
    /// </summary>
    public static TheoryData<string, int, int> Loadable => new()
    {
        { "Tile", 2, 1 },
        { "Mode_1/Turn", 75, 75 },
        { "Mode_1/../Tile", 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Loadable))]
    public void A_PNG_loads_with_a_quarter_of_its_pixel_size(string path, int width, int height)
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
    public void Anything_else_yields_nothing(string path)
    {
        // Attribute arguments must be constants, so the marker is swapped here for the full path
        // of outside.png, without its extension like the other paths.
        if (path == "ABSOLUTE")
            path = dir.File("outside");

        Assert.Null(new AssetLoader(new HeadlessBackend(), Root).LoadTexture(path));
    }

    [Fact]
    public void A_root_given_with_a_trailing_separator_works_the_same()
    {
        var loader = new AssetLoader(new HeadlessBackend(), Root + Path.DirectorySeparatorChar);

        Assert.Equal(2, loader.LoadTexture("Tile")?.Width);
        Assert.Null(loader.LoadTexture("../outside"));
    }

    [Fact]
    public void The_engine_loads_pictures_from_the_root_it_was_given()
    {
        using var host = new HeadlessHost(_ => { }, assetRoot: Root);

        var tile = Assets.LoadTexture("Tile");

        Assert.Equal(2, tile?.Width);
        Assert.Same(tile, Assets.LoadTexture("Tile"));
        Assert.Null(Assets.LoadTexture("Missing"));
        // The line is for "Missing"; the two successful loads of "Tile" log nothing.
        Assert.Single(host.LogLines);
    }

    [Theory]
    [InlineData("Missing", "Missing picture \"Missing\": there is no file")]
    [InlineData("Notes", "not a PNG picture")]
    [InlineData("Cut", "not a PNG picture")]
    [InlineData("../outside", "outside the asset folder")]
    public void A_missing_or_broken_picture_is_told_once_in_one_line_naming_it(string path, string reason)
    {
        using var host = new HeadlessHost(_ => { }, assetRoot: Root);

        for (int i = 0; i < 3; i++)
            Assert.Null(Assets.LoadTexture(path));
        Assets.LoadTexture("Tile");

        var line = Assert.Single(host.LogLines);
        Assert.Contains(reason, line);
        Assert.Contains($"\"{path}\"", line);
        Assert.Equal([path], host.Engine.Assets.MissingPaths);
    }

    [Fact]
    public void Each_missing_path_gets_its_own_line_and_sounds_are_told_apart_from_pictures()
    {
        using var host = new HeadlessHost(_ => { }, assetRoot: Root);

        Assets.LoadTexture("Gone");
        Assets.LoadTexture("Mode_1/Gone");
        // The picture "Gone" was already told, yet the sound gets its own line: repeats are
        // recognised by kind and path together.
        Assets.LoadClip("Gone");
        Assets.LoadClip("Mode_1/Turn");
        Assets.LoadTexture("Gone");

        // Five requests, four lines: the second request for the picture "Gone" is not told again.
        Assert.Equal(4, host.LogLines.Count);
        Assert.Contains(host.LogLines, l => l.Contains("Missing picture \"Gone\""));
        Assert.Contains(host.LogLines, l => l.Contains("Missing picture \"Mode_1/Gone\""));
        Assert.Contains(host.LogLines, l => l.Contains("Missing sound \"Gone\""));
        Assert.Contains(host.LogLines, l => l.Contains("Missing sound \"Mode_1/Turn\""));
    }

    [Fact]
    public void A_missing_asset_folder_is_one_clear_line_however_much_is_asked_for()
    {
        var gone = dir.File("no-such-assets");
        using var host = new HeadlessHost(_ => { }, assetRoot: gone);

        foreach (var path in new[] { "Mode_1/bg1", "Mode_1/Turn", "Ui/Pause" })
            Assert.Null(Assets.LoadTexture(path));
        Assert.Null(Assets.LoadClip("Sounds/Click"));
        host.RunFrames(3);

        var line = Assert.Single(host.LogLines);
        Assert.Contains($"The asset folder {gone} does not exist", line);
        // The log stays at one line, but the list still takes all four paths, in the order they
        // were asked for.
        Assert.Equal(["Mode_1/bg1", "Mode_1/Turn", "Ui/Pause", "Sounds/Click"], host.Engine.Assets.MissingPaths);
    }

    [Fact]
    public void A_picture_left_for_its_first_draw_has_its_size_at_once_and_is_made_only_when_drawn()
    {
        var backend = new PreparingBackend();
        var loader = new AssetLoader(backend, Root);

        var later = loader.LoadTexture("Mode_1/Turn", onFirstDraw: true)!;
        var now = loader.LoadTexture("Tile")!;

        Assert.Equal((75, 75), (later.Width, later.Height));
        // The deferred picture got its size without a CreateTexture call; only "Tile", loaded
        // without onFirstDraw, has reached the backend.
        Assert.Equal(["Tile"], backend.Created);
        Assert.Equal(0, backend.Finished);

        Assert.Equal("Mode_1/Turn", later.Handle);
        // The second read must reuse the finished handle: three reads of two pictures make two
        // Finish calls.
        Assert.Equal("Mode_1/Turn", later.Handle);
        Assert.Equal("Tile", now.Handle);
        Assert.Equal(["Tile", "Mode_1/Turn"], backend.Created);
        Assert.Equal(2, backend.Finished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_still_being_prepared_is_skipped_without_waiting_until_it_is_ready(bool onFirstDraw)
    {
        var backend = new PreparingBackend { Prepared = false };
        var tile = new AssetLoader(backend, Root).LoadTexture("Tile", onFirstDraw)!;

        // While Ready is false this gives null and leaves Finish uncalled, so a draw can skip the
        // picture instead of blocking.
        Assert.Null(tile.HandleIfReady);
        Assert.True(tile.Preparing);
        Assert.Equal(0, backend.Finished);

        backend.Prepared = true;
        Assert.Equal("Tile", tile.HandleIfReady);
        Assert.False(tile.Preparing);
        Assert.Equal("Tile", tile.Handle);
        Assert.Equal(1, backend.Finished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_proves_unusable_when_first_drawn_is_told_once_and_counts_as_missing(bool onFirstDraw)
    {
        // The loader under test has a backend of its own; the host is needed for its log, where
        // the loader's message arrives.
        using var host = new HeadlessHost(_ => { }, assetRoot: Root);
        var loader = new AssetLoader(new PreparingBackend { Refuse = "Tile" }, Root);

        var tile = loader.LoadTexture("Tile", onFirstDraw)!;
        // The refusal shows only when Finish returns null, so loading still gives a texture and
        // logs nothing yet.
        Assert.Empty(host.LogLines);

        Assert.Null(tile.Handle);
        Assert.Null(tile.Handle);
        var line = Assert.Single(host.LogLines);
        Assert.Contains("\"Tile\" cannot be used", line);
        Assert.Equal(["Tile"], loader.MissingPaths);
    }

    /// <summary>Hands out textures that are finished later, as the desktop backend does; refuses one path's pixels.</summary>
    private sealed class PreparingBackend : IBackend
    {
        public List<string> Created { get; } = [];
        public int Finished { get; private set; }
        public string? Refuse { get; init; }

        /// <summary>Whether the pictures have been prepared on the other thread yet.</summary>
        public bool Prepared { get; set; } = true;

        public int ScreenWidth => 800;
        public int ScreenHeight => 480;
        public InputFrame PollInput() => default;
        public void Draw(in DrawCommand command) { }
        public void OpenUrl(string url) { }

        /// <summary>
        /// The pending result is the path itself, so tests can compare handles with plain strings;
        /// for the refused path it is null. The picture data is not looked at.
        /// </summary>
        public object? CreateTexture(string path, byte[] png, int pixelWidth, int pixelHeight)
        {
            Created.Add(path);
            return new Later(this, path == Refuse ? null : path);
        }

        private sealed class Later(PreparingBackend owner, object? result) : IPendingTexture
        {
            /// <summary>
            /// Asks the owner at each read, so setting Prepared also changes textures that were
            /// handed out earlier.
            /// </summary>
            public bool Ready => owner.Prepared;

            public object? Finish()
            {
                owner.Finished++;
                return result;
            }
        }
    }
}
