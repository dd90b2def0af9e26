using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The honest floor for the game's first screen: a bare Raylib-cs program that opens the game's
// window (same flags and size as src/Platform.Raylib/RaylibRunner.cs), loads the three pictures of
// the privacy page with mipmaps and trilinear filtering, loads the desktop's sans-serif through
// fontconfig with the characters of its page, and draws them all in one frame, one thread, nothing
// else. It prints "first frame after N ms" as the game does under QUILLOT_TIMING=1, so
// bench/startup.sh reads both the same way.
// Usage: BareScreen [assets folder, default: the assets/ copied beside the program] [--shot FILE]
string assets = args.Length > 0 && args[0] != "--shot" ? args[0] : Path.Combine(AppContext.BaseDirectory, "assets");
string[] pictures = ["Shell/StartBackground", "Shell/PrivacyCard", "Shell/Accept"];
foreach (var name in pictures)
    if (!File.Exists(Path.Combine(assets, name + ".png")))
    {
        Console.Error.WriteLine($"No picture {name}.png under {assets}.");
        return 2;
    }

string[] lines =
[
    "This page says what the program keeps and what it sends.",
    "It keeps its settings and progress in a file of its own.",
    "It sends scores to a server only when asked to.",
    "It makes a random number on the first start that names this copy.",
    "That number is no hardware id and says nothing about the person.",
    "Nothing else leaves the machine, and nothing is sold or shared.",
    "The settings file can be removed at any time to start afresh.",
    "Questions about this page can go to the address in the store.",
    "Accepting lets the program start; it asks only once.",
    "A later change of this page will be shown before it applies.",
    "The page is written in plain words, as the program is simple.",
    "Thank you for reading it to the end.",
];
const string title = "Privacy Policy";

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 768, "Bare screen");
if (!IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened.");
    return 1;
}
SetTargetFPS(60);

var textures = new Texture2D[pictures.Length];
for (int i = 0; i < pictures.Length; i++)
{
    var image = LoadImage(Path.Combine(assets, pictures[i] + ".png"));
    // As the game does: pictures with an alpha channel are multiplied by it, the background is not.
    if (image.Format == PixelFormat.UncompressedR8G8B8A8)
        ImageAlphaPremultiply(ref image);
    ImageMipmaps(ref image);
    textures[i] = LoadTextureFromImage(image);
    UnloadImage(image);
    SetTextureFilter(textures[i], TextureFilter.Trilinear);
    SetTextureWrap(textures[i], TextureWrap.Clamp);
}

const float scale = 1280f / 800f;
var font = GetFontDefault();
var fontFile = FontFile();
if (fontFile is { } file)
{
    var codepoints = Blocks(string.Concat(lines) + title);
    var loaded = LoadFontEx(file, (int)MathF.Round(12.5f * scale), codepoints, codepoints.Length);
    if (IsFontValid(loaded))
        font = loaded;
}
var titleFont = font;
if (fontFile is { } titleFile)
{
    var codepoints = Blocks(title);
    var loaded = LoadFontEx(titleFile, (int)MathF.Round(26 * scale), codepoints, codepoints.Length);
    if (IsFontValid(loaded))
        titleFont = loaded;
}

BeginDrawing();
DrawPage();
EndDrawing();
using (var self = Process.GetCurrentProcess())
    Console.Error.WriteLine($"first frame after {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms");

// --shot FILE: the same page once more into a PNG, to check by eye that it is the game's first screen.
if (Array.IndexOf(args, "--shot") is int at and >= 0 && at + 1 < args.Length)
{
    BeginDrawing();
    DrawPage();
    EndDrawing();
    TakeScreenshot(args[at + 1]);
}
foreach (var texture in textures)
    UnloadTexture(texture);
CloseWindow();
return 0;

void DrawPage()
{
    ClearBackground(Color.Black);
    Draw(textures[0], 0, 0, 800, 480);
    DrawRectangle(0, 0, 1280, 768, new Color(5, 13, 20, 140));
    Draw(textures[1], 100, 50, 600, 380);
    var titleSize = MeasureTextEx(titleFont, title, 26 * scale, 0);
    DrawTextEx(titleFont, title, new Vector2((400 * scale) - titleSize.X / 2, 62 * scale), 26 * scale, 0, new Color(30, 58, 76, 255));
    for (int i = 0; i < lines.Length; i++)
        DrawTextEx(font, lines[i], new Vector2(130 * scale, (122 + i * 13.5f) * scale), 12.5f * scale, 0, new Color(30, 58, 76, 255));
    Draw(textures[2], 320, 386, 160, 40);
}

// A picture into a rectangle of the 800 x 480 design screen.
static void Draw(Texture2D texture, float x, float y, float w, float h) =>
    DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
        new Rectangle(x * scale, y * scale, w * scale, h * scale), Vector2.Zero, 0, Color.White);

// The text's characters with their neighbours in blocks of 32 codepoints, as the game loads them.
static int[] Blocks(string text) =>
    text.Where(c => c >= 32).Select(c => c / 32 * 32).Distinct()
        .SelectMany(first => Enumerable.Range(first, 32)).Where(c => c >= 32 && c != 127).Order().ToArray();

// The desktop's bold sans-serif, as the game asks fontconfig for it.
static string? FontFile()
{
    try
    {
        using var fc = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif:weight=bold"])
        { RedirectStandardOutput = true, UseShellExecute = false });
        if (fc is null)
            return null;
        var file = fc.StandardOutput.ReadToEnd().Trim();
        fc.WaitForExit();
        return File.Exists(file) ? file : null;
    }
    catch (System.ComponentModel.Win32Exception)
    {
        return null;
    }
}
