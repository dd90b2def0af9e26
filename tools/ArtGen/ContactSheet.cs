/*
 * Turns the written PNGs back into a few large pictures that can be checked by eye. Write and
 * WriteCrop each open a Loader on the asset folder and pass it to DrawBoard, which paints one
 * fixed demo scene in logical units; the caller sets scale and offset on the canvas beforehand, so
 * the same scene serves the 1:1 sheet and the zooms. Write also lays out a gallery from a fixed
 * list of names, while WriteFolder takes whatever PNGs a folder holds and loads them itself.
 * Finished surfaces go through Save. Sizes read from a picture are divided by 4, the pixels per
 * logical unit assumed here.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Review aid, not game output: loads the written PNGs and lays them out the way the game
/// draws them (each picture turned clockwise by its angle about its rectangle's centre), on a
/// 75-px grid over the background, for both modes. Also writes zoomed crops and a gallery.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// Looks pictures up by their path under root, without the extension, and keeps each result
    /// until Dispose. The Loader owns the images, so callers must not dispose them or use them
    /// after it is gone.
    /// </summary>
    private sealed class Loader(string root) : IDisposable
    {
        private readonly Dictionary<string, SKImage?> _cache = new();

        public SKImage? this[string name]
        {
            get
            {
                // A null result is cached too, so a missing picture is looked for and reported
                // once per Loader, however often the scene asks for it.
                if (_cache.TryGetValue(name, out var img)) return img;
                var file = Path.Combine(root, name + ".png");
                // FromEncodedData gives null for data it cannot decode, so a damaged PNG is
                // reported as missing just like an absent one.
                img = File.Exists(file) ? SKImage.FromEncodedData(file) : null;
                if (img is null) Console.Error.WriteLine($"missing: {name}");
                _cache[name] = img;
                return img;
            }
        }

        public void Dispose()
        {
            foreach (var i in _cache.Values) i?.Dispose();
        }
    }

    /// <summary>
    /// Pictures are mostly drawn well below their stored size, and mipmaps keep fine detail from
    /// breaking up when they shrink.
    /// </summary>
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws a picture into rect, turned clockwise by angle about the rect centre, as the board does.</summary>
    private static void Put(SKCanvas c, SKImage? img, SKRect rect, float angle)
    {
        // A missing picture leaves a gap in the scene instead of stopping the whole sheet.
        if (img is null) return;
        c.Save();
        // The canvas is turned, not the rect, so callers pass the unturned rectangle; Save and
        // Restore keep the turn from reaching the next picture.
        c.RotateDegrees(angle, rect.MidX, rect.MidY);
        c.DrawImage(img, rect, Sampling);
        c.Restore();
    }

    /// <summary>
    /// Row gives y and column gives x: Cell(1, 3) covers x 225 to 300 and y 75 to 150.
    /// </summary>
    private static SKRect Cell(int row, int col) => new(col * 75f, row * 75f, col * 75f + 75f, row * 75f + 75f);

    /// <summary>
    /// Builds the unturned rectangle of a car centred on (cx, cy). A 160 x 240 picture gives 40 x
    /// 60, so at (205, 187.5) it spans x 185 to 225 and y 157.5 to 217.5. The same size stands in
    /// for a null image, which Put then skips.
    /// </summary>
    private static SKRect Car(SKImage? img, float cx, float cy)
    {
        var w = (img?.Width ?? 160) / 4f;
        var h = (img?.Height ?? 240) / 4f;
        return new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
    }

    /// <summary>Renders one mode's demo board at the given scale (logical 800 x 480).</summary>
    private static void DrawBoard(SKCanvas c, Loader pic, int mode, bool tutorial)
    {
        var f = mode == 1 ? "Mode_1" : "Mode_2";
        // The mode 2 names are crossed to match Catalogue.WriteMode, which writes the blue house
        // to the Red file there. Change both places together, or the houses trade cells on the
        // mode 2 board.
        var blueHouse = mode == 1 ? "Mode_1/Blue" : "Mode_2/Red";
        var redHouse = mode == 1 ? "Mode_1/Red" : "Mode_2/Blue";

        // The background goes first because everything after it is layered on top.
        Put(c, pic[$"{f}/bg1"], new SKRect(0, 0, 800, 480), 0);

        // (row, col, tile, angle): a loop through a crossing, houses at their crossings,
        // a double curve joined on all four sides, and a curve at 270.
        var top = new List<(int r, int c, string tile, float angle)>
        {
            (1, 1, "Straight", 0), (2, 1, "Cross", 0), (3, 1, "Straight", 0), (4, 1, "Turn", 180),
            (4, 2, "Straight", 90), (4, 3, "Cross", 180), (4, 4, "Straight", 90), (4, 5, "Turn", 90),
            (3, 5, "Straight", 0), (2, 5, "Turn", 0), (2, 4, "Straight", 90), (2, 3, "Cross", 0),
            (2, 2, "Straight", 90),
            (0, 7, "Straight", 0), (1, 6, "Straight", 90), (1, 7, "Double-Turn", 0), (1, 8, "Straight", 90),
            (2, 7, "Straight", 0), (3, 7, "Turn", 90), (3, 6, "Turn", 270), (4, 6, "Straight", 0),
            (3, 8, "Turn", 270), (3, 9, "Straight", 90), (4, 8, "Straight", 0), (5, 8, "Turn", 90),
        };
        // These three cells also appear in the list above with another tile or angle. They show
        // how a hidden track and its white hint look beneath the current track.
        var under = new List<(int r, int c, string tile, string hint, float angle)>
        {
            (3, 5, "Turn", "Turn_white", 90),
            (2, 4, "Straight", "Straight_white", 0),
            (4, 6, "Double-Turn", "Double-Turn_white", 0),
        };
        // Order matters: the hidden tracks, then their hints, then the current tracks, so a hint
        // shows just where the top tile is transparent.
        foreach (var u in under) Put(c, pic[$"{f}/{u.tile}"], Cell(u.r, u.c), u.angle);
        foreach (var u in under) Put(c, pic[$"White Track/{u.hint}"], Cell(u.r, u.c), u.angle);
        foreach (var t in top) Put(c, pic[$"{f}/{t.tile}"], Cell(t.r, t.c), t.angle);

        // Cars: train heading left along row 2 (angle 90), one heading down in column 8 (angle 0),
        // delivered cars heading right (270) on row 5.
        var engine = pic["Mode_1/engine"];
        var red = pic[$"{f}/2"];
        var blue = pic[$"{f}/3"];
        // Car pictures point down at angle 0, so a clockwise turn of 90 makes them head left.
        // Centres are 62 apart, which leaves a gap of 2 between cars 60 long, and y 187.5 is the
        // middle of row 2 (150 to 225).
        Put(c, engine, Car(engine, 205, 187.5f), 90);
        Put(c, red, Car(red, 267, 187.5f), 90);
        Put(c, blue, Car(blue, 329, 187.5f), 90);
        Put(c, engine, Car(engine, 637.5f, 320f), 0);
        Put(c, blue, Car(blue, 637.5f, 258f), 0);
        var gold = pic["Mode_1/engine_1"];
        var done = pic["Mode_1/01"];
        // At 270 the cars head right, so the delivered coach at x 98 trails the engine at 160 by
        // the same 62. The y of 412.5 is the middle of row 5.
        Put(c, gold, Car(gold, 160, 412.5f), 270);
        Put(c, done, Car(done, 98, 412.5f), 270);
        Put(c, red, Car(red, 290, 412.5f), 270);

        // Start tile and houses on top.
        Put(c, pic[$"{f}/Go"], Cell(0, 1), 0);
        Put(c, pic[blueHouse], Cell(1, 3), 0);
        Put(c, pic[redHouse], Cell(5, 3), 180);
        Put(c, pic[$"{f}/Yellow"], Cell(2, 0), 270);
        Put(c, pic[$"{f}/Go"], Cell(5, 9), 90);

        // This 50 x 50 button reaches 2 units past the right and bottom of the 800 x 480 board.
        Put(c, pic["Ui/Pause"], new SKRect(752, 432, 802, 482), 0);
        if (tutorial)
        {
            var hand = pic["Tutorial/Hand"];
            // Width and Height are read before Put is reached, so its own null check would come
            // too late here and for the two texts below.
            if (hand is not null)
            {
                float w = hand.Width / 4f, h = hand.Height / 4f;
                c.Save();
                // Halves the hand about a point 48 below its own centre, which also moves it down
                // by 24. For a 60 x 80 hand the pivot is (430, 328), so it lands on x 415 to 445
                // and y 284 to 324, just under a text 48 high that starts at y 240.
                c.Scale(0.5f, 0.5f, 400 + w / 2, 288 + h / 2);
                Put(c, hand, new SKRect(400, 240, 400 + w, 240 + h), 0);
                c.Restore();
            }
            var text = pic["Tutorial/HandText"];
            if (text is not null) Put(c, text, new SKRect(400, 240, 400 + text.Width / 4f, 240 + text.Height / 4f), 0);
            var tut = pic["Tutorial/TutText"];
            if (tut is not null) Put(c, tut, new SKRect(40, 48, 40 + tut.Width / 4f, 48 + tut.Height / 4f), 0);
        }
    }

    /// <summary>Writes a zoomed crop of one mode's demo board: logical window (x, y, w, h) at the given scale.</summary>
    public static void WriteCrop(string assetsRoot, string output, int mode, float x, float y, float w, float h, float scale)
    {
        using var pic = new Loader(assetsRoot);
        using var surface = SKSurface.Create(new SKImageInfo((int)(w * scale), (int)(h * scale)));
        var c = surface.Canvas;
        c.Scale(scale);
        // Translate comes after Scale, so x and y count in logical units: with scale 3 and x 30,
        // logical x 40 lands on pixel 30.
        c.Translate(-x, -y);
        DrawBoard(c, pic, mode, tutorial: mode == 1);
        Save(surface, output);
    }

    public static void Write(string assetsRoot, string output)
    {
        // One Loader serves all the sheets below, so a picture used on several of them is decoded
        // once.
        using var pic = new Loader(assetsRoot);

        // Main sheet: both modes, 1:1 logical.
        using (var surface = SKSurface.Create(new SKImageInfo(800, 960)))
        {
            var c = surface.Canvas;
            c.Clear(SKColors.Black);
            DrawBoard(c, pic, 1, tutorial: true);
            c.Save();
            // Moves the mode 2 board directly below the first, filling the lower half of the
            // 960-high sheet.
            c.Translate(0, 480);
            DrawBoard(c, pic, 2, tutorial: false);
            c.Restore();
            Save(surface, output);
        }

        // Zoomed crops: 3x of a 300 x 225 window of each mode.
        foreach (var mode in new[] { 1, 2 })
        {
            using var surface = SKSurface.Create(new SKImageInfo(900, 675));
            var c = surface.Canvas;
            c.Scale(3);
            // Shows logical x 30 to 330 and y 37.5 to 262.5, since 900 / 3 = 300 and 675 / 3 =
            // 225. The second crop covers the same height from x 450 to 750.
            c.Translate(-30, -37.5f);
            DrawBoard(c, pic, mode, tutorial: false);
            // The crops and gallery have fixed names and go beside output, so two runs into one
            // folder overwrite each other's. For a bare file name the directory is empty and they
            // land in the current directory.
            Save(surface, Path.Combine(Path.GetDirectoryName(output) ?? ".", $"artgen_zoom{mode}.png"));
            using var surface2 = SKSurface.Create(new SKImageInfo(900, 675));
            var c2 = surface2.Canvas;
            c2.Scale(3);
            c2.Translate(-450, -37.5f);
            DrawBoard(c2, pic, mode, tutorial: false);
            Save(surface2, Path.Combine(Path.GetDirectoryName(output) ?? ".", $"artgen_zoom{mode}b.png"));
        }

        // Gallery: every small picture at 2x on a checkerboard.
        var names = new[]
        {
            "Mode_1/Straight", "Mode_1/Turn", "Mode_1/Double-Turn", "Mode_1/Cross", "Mode_1/Go",
            "Mode_1/Blue", "Mode_1/Red", "Mode_1/Yellow",
            "Mode_2/Straight", "Mode_2/Turn", "Mode_2/Double-Turn", "Mode_2/Cross", "Mode_2/Go",
            "Mode_2/Red", "Mode_2/Blue", "Mode_2/Yellow",
            "White Track/Straight_white", "White Track/Turn_white", "White Track/Double-Turn_white", "White Track/Cross_white",
            "Mode_1/engine", "Mode_1/engine_1", "Mode_1/01", "Mode_1/2", "Mode_1/3", "Mode_2/2", "Mode_2/3",
            "Ui/Pause", "Mode_1/Blank90x90", "Tutorial/Hand",
        };
        using (var surface = SKSurface.Create(new SKImageInfo(1600, 1150)))
        {
            var c = surface.Canvas;
            using var a = Gfx.Fill(Gfx.Hex("#7A8A7A"));
            using var b = Gfx.Fill(Gfx.Hex("#8E9E8E"));
            for (var y = 0; y < 1150; y += 20)
                for (var x = 0; x < 1600; x += 20)
                    c.DrawRect(x, y, 20, 20, ((x + y) / 20) % 2 == 0 ? a : b);
            float px = 10, py = 10, rowH = 0;
            foreach (var n in names)
            {
                var img = pic[n];
                if (img is null) continue;
                var w = img.Width / 2f;
                var h = img.Height / 2f;
                // Starts a new row when the picture would pass x 1590, stepping down by the
                // tallest picture of the row just ended. Tiles 150 wide sit 160 apart, so nine
                // fit: the ninth ends at 1440 and a tenth would end at 1600.
                if (px + w > 1590) { px = 10; py += rowH + 10; rowH = 0; }
                c.DrawImage(img, new SKRect(px, py, px + w, py + h), Sampling);
                px += w + 10;
                rowH = Math.Max(rowH, h);
            }
            px = 10; py += rowH + 10;
            foreach (var n in new[] { "Ui/PausePanel", "Ui/Button", "Tutorial/HandText", "Tutorial/TutText" })
            {
                var img = pic[n];
                if (img is null) continue;
                var w = img.Width / 4f * 1.5f;
                var h = img.Height / 4f * 1.5f;
                c.DrawImage(img, new SKRect(px, py, px + w, py + h), Sampling);
                px += w + 10;
            }
            Save(surface, Path.Combine(Path.GetDirectoryName(output) ?? ".", "artgen_gallery.png"));
        }
    }

    /// <summary>
    /// One sheet per asset folder: every PNG of the folder at its logical size times scale, in
    /// name order, on a checkerboard so transparency shows, each with its name underneath.
    /// </summary>
    /// <param name="under">Optional asset drawn under every picture (to judge overlays over the screen they cover).</param>
    public static void WriteFolder(string assetsRoot, string folder, string output, float scale, string under = "")
    {
        using var underImage = under.Length > 0 ? SKImage.FromEncodedData(Path.Combine(assetsRoot, under + ".png")) : null;
        // Subfolders are not searched. Ordinal sorting gives the same order on every machine, as
        // GetFiles promises none; it puts "10" before "2".
        var files = Directory.GetFiles(Path.Combine(assetsRoot, folder), "*.png").OrderBy(f => f, StringComparer.Ordinal).ToList();
        var images = files.Select(f => (name: Path.GetFileNameWithoutExtension(f), img: SKImage.FromEncodedData(f))).ToList();
        const float sheetW = 1600, gap = 12, label = 14;
        float px = gap, py = gap, rowH = 0;
        // All places are worked out before anything is drawn, because the surface needs its final
        // height when it is created.
        var places = new List<SKRect>();
        foreach (var (_, img) in images)
        {
            var w = img.Width / 4f * scale;
            var h = img.Height / 4f * scale;
            // The px > gap test keeps a picture wider than the sheet from leaving an empty row
            // above it. At 800 x 480 a second picture would end at 824 + 800 = 1624, past 1588, so
            // it wraps and y goes from 12 to 12 + 480 + 26 = 518.
            if (px + w > sheetW - gap && px > gap) { px = gap; py += rowH + gap + label; rowH = 0; }
            places.Add(new SKRect(px, py, px + w, py + h));
            px += w + gap;
            rowH = Math.Max(rowH, h);
        }
        // Leaves room for the last row's names. An empty folder still gives a sheet, 12 + 0 + 12 +
        // 14 = 38 high.
        var sheetH = (int)(py + rowH + gap + label);
        using var surface = SKSurface.Create(new SKImageInfo((int)sheetW, Math.Max(sheetH, 32)));
        var c = surface.Canvas;
        using var a = Gfx.Fill(Gfx.Hex("#7A8A7A"));
        using var b = Gfx.Fill(Gfx.Hex("#8E9E8E"));
        for (var y = 0; y < sheetH; y += 20)
            for (var x = 0; x < sheetW; x += 20)
                c.DrawRect(x, y, 20, 20, ((x + y) / 20) % 2 == 0 ? a : b);
        using var font = new SKFont(Fonts.Bold, 11);
        using var ink = Gfx.Fill(SKColors.Black);
        for (var i = 0; i < images.Count; i++)
        {
            // The underlay is stretched to the picture's own rectangle, so the two line up when
            // both cover the same screen area.
            if (underImage is not null) c.DrawImage(underImage, places[i], Sampling);
            c.DrawImage(images[i].img, places[i], Sampling);
            c.DrawText(images[i].name, places[i].Left, places[i].Bottom + 11, SKTextAlign.Left, font, ink);
            // These images belong to this method, not to a Loader, and each is released as soon as
            // it has been drawn.
            images[i].img.Dispose();
        }
        Save(surface, output);
    }

    /// <summary>
    /// Encodes the surface's current content, so call it after all drawing is done. An existing
    /// file is replaced, but the folder must already exist.
    /// </summary>
    private static void Save(SKSurface surface, string file)
    {
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        using var s = File.Create(file);
        data.SaveTo(s);
    }
}
