/*
 * Checks that a picture which is missing or cannot be decoded is drawn as a rectangle in
 * StandIn.Fill, both through the UI tree and through direct gui calls. The constructor writes the
 * asset files, Scene builds a World that reads from that folder, and the tests run frames and then
 * examine the host's draw commands and the log. The last test goes round the engine and hands
 * bytes straight to HeadlessBackend, to see which of them it accepts as pixels.
 */
using System.Numerics;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Gui;
using Quillot.Platform.Ui;
using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using GuiApi = Quillot.Platform.Gui.Gui;

namespace Quillot.Platform.Tests;

/// <summary>A picture that cannot be shown leaves a plain stand-in where it belongs, so its button can still be found and pressed.</summary>
[Collection(EngineCollection.Name)]
public sealed class StandInTests : IDisposable
{
    private readonly TempDir dir = new();

    /// <summary>
    /// xUnit makes a new instance per case, so each gets its own folder. No Missing.png is written:
    /// its absence is a case too.
    /// </summary>
    public StandInTests()
    {
        Directory.CreateDirectory(dir.File("assets"));
        File.WriteAllBytes(dir.File("assets/Good.png"), TinyPng.Make(8, 4));
        // A good header over pixels that do not inflate: only drawing finds that out.
        File.WriteAllBytes(dir.File("assets/Broken.png"), TinyPng.WithData(8, 4, [0x78, 0x9C, 1, 2, 3, 4, 5, 6, 7, 8]));
        File.WriteAllText(dir.File("assets/Notes.png"), "not a picture at all");
    }

    public void Dispose() => dir.Dispose();

    private sealed class Handlers : Component
    {
        public int Clicks;

        public void Go() => Clicks++;
    }

    private World Scene(Action<Scene> build) => new(scenes => scenes.Register("Main", build), "Main", assetRoot: dir.File("assets"));

    private static bool IsStandIn(DrawCommand d) => d.Kind == DrawKind.FilledRect && d.Color == StandIn.Fill;

    [Theory]
    [InlineData("Good", false)]
    [InlineData("Broken", true)]
    [InlineData("Notes", true)]
    [InlineData("Missing", true)]
    public void A_button_and_a_picture_that_cannot_be_shown_draw_a_stand_in_with_the_button_caption_told_once(string path, bool standIn)
    {
        // Set while the scene is built, so it can be used only once the world has built Main.
        Handlers handlers = null!;
        using var w = Scene(s =>
        {
            var root = s.CreateObject("Root");
            handlers = root.AddComponent<Handlers>();
            UiTree.Build(root, handlers,
                Picture("Card", path, new Rect(100, 50, 600, 380)),
                Button("Go", path, new Rect(320, 386, 160, 40), nameof(Handlers.Go)).Captioned("Go on"));
        });
        // Two users of one picture over three frames must still leave one log line. Two
        // rectangles, not six, are expected below because Draws holds the commands of one frame.
        w.Frames(3);

        var standIns = w.Host.Draws.Where(IsStandIn).Select(d => d.Rect).ToList();
        var texts = w.Host.Draws.Where(d => d.Kind == DrawKind.Text).Select(d => (d.Text, d.Rect)).ToList();
        if (!standIn)
        {
            Assert.Empty(standIns);
            Assert.Empty(texts);
            Assert.Empty(w.Log);
            return;
        }
        // Of the picture's size, on screen where the picture would be (800 x 480 here); the caption centred on it.
        Assert.Equal([new Rect(100, 50, 600, 380), new Rect(320, 386, 160, 40)], standIns);
        var (text, area) = Assert.Single(texts);
        Assert.Equal(("Go on", new Rect(320, 386, 160, 40)), (text, area));
        Assert.Single(w.Log, l => l.Contains($"\"{path}\""));

        w.Host.Tap(400, 406);
        Assert.Equal(1, handlers.Clicks);
    }

    [Fact]
    public void In_the_gui_a_broken_picture_and_a_button_on_a_broken_background_draw_stand_ins_where_they_are_turned()
    {
        using var w = Scene(s =>
        {
            var broken = Assets.LoadTexture("Broken")!;
            var good = Assets.LoadTexture("Good")!;
            var style = new GuiStyle { Background = broken };
            s.CreateObject("Painter").AddComponent<GuiPainter>().Paint = () =>
            {
                GuiApi.DrawTexture(new Rect(0, 0, 40, 40), good);
                GuiApi.RotateAroundPivot(90, new Vector2(100, 100));
                GuiApi.DrawTexture(new Rect(50, 60, 70, 80), broken);
                GuiApi.Button(new Rect(200, 200, 120, 40), "OK", style);
            };
        });
        w.Frames(2);

        var draws = w.Host.Draws;
        var standIns = draws.Where(IsStandIn).ToList();
        // The rectangles stay as they were given; the turn travels beside them in Rotation and
        // Pivot.
        Assert.Equal([new Rect(50, 60, 70, 80), new Rect(200, 200, 120, 40)], standIns.Select(d => d.Rect));
        Assert.All(standIns, d => Assert.Equal((90f, new Vector2(100, 100)), (d.Rotation, d.Pivot)));
        // The button's own text still goes on top of its stand-in.
        Assert.True(draws.ToList().FindIndex(d => d.Text == "OK") > draws.ToList().IndexOf(standIns[1]));
        Assert.Single(w.Log, l => l.Contains("\"Broken\""));
    }

    /// <summary>
    /// The size in the header stays 8 x 4 throughout. PNG knows row filters 0 to 4, so 9 is
    /// invalid. The end chunk takes 12 bytes (length, type and checksum, 4 each); cutting 20 also
    /// removes the image chunk's checksum and its last 4 bytes of data.
    /// </summary>
    public static TheoryData<string, byte[], bool> Files => new()
    {
        { "a whole picture", TinyPng.Make(8, 4), true },
        { "data that is no compressed stream", TinyPng.WithData(8, 4, [1, 2, 3, 4, 5, 6, 7, 8]), false },
        { "one row short", TinyPng.WithData(8, 4, TinyPng.Packed(TinyPng.Rows(8, 3))), false },
        { "a row filter that does not exist", TinyPng.WithData(8, 4, TinyPng.Packed(TinyPng.Rows(8, 4, filter: 9))), false },
        { "no end chunk", TinyPng.Make(8, 4)[..^12], false },
        { "a cut-off image chunk", TinyPng.Make(8, 4)[..^20], false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_headless_backend_reads_a_pictures_pixels_as_a_decoder_would(string file, byte[] png, bool readable)
    {
        var backend = new HeadlessBackend();
        var pending = Assert.IsAssignableFrom<IPendingTexture>(backend.CreateTexture("Picture", png, 8, 4));

        // Finish gives null for unreadable pixels. The is-test binds tighter than ==, so readable
        // is compared with its outcome.
        Assert.True(readable == pending.Finish() is not null, file);
    }
}
