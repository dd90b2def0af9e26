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
// --menu does the same for a returning player's first screen: the main menu as it stands after its
// intro (landscape, foreground, title, play and reward buttons, the last crack, the two trains, the
// four signals and the corner buttons, and the reward button's caption).
// Usage: BareScreen [assets folder, default: the assets/ copied beside the program] [--menu] [--shot FILE]
bool menu = Array.IndexOf(args, "--menu") >= 0;
string assets = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : Path.Combine(AppContext.BaseDirectory, "assets");
// Each picture with the rectangle it fills on the 800 x 480 design screen, drawn in this order.
(string Name, float X, float Y, float W, float H)[] pictures = menu
    ?
    [
        ("Menu/Background", 0, 0, 800, 480),
        ("Deco/RedSprite", 166, 343, 28, 28), ("Deco/BlueSprite", 506, 343, 28, 28),
        ("Deco/GreenSprite", 136, 68, 28, 28), ("Deco/ArrowSprite", 586, 68, 28, 28),
        ("Deco/white_train", 239, 84, 96, 44), ("Deco/white_train1", 239, 359, 96, 44),
        ("Menu/Foreground", 0, 0, 800, 480),
        ("Menu/Title", 230, 76, 340, 98), ("Menu/Play", 325, 207, 150, 150), ("Menu/ButtonWide", 320, 364, 160, 44),
        ("Menu/train_game_crack_screen_2", 0, -75, 800, 480),
        ("Menu/About", 12, 12, 56, 56), ("Menu/Privacy", 74, 12, 56, 56), ("Menu/More", 136, 12, 56, 56),
        ("Menu/Rate", 546, 12, 56, 56), ("Menu/Share", 608, 12, 56, 56), ("Menu/Score", 670, 12, 56, 56),
        ("Menu/WorldRanking", 670, 74, 56, 56), ("Menu/Options", 732, 12, 56, 56),
    ]
    : [("Shell/StartBackground", 0, 0, 800, 480), ("Shell/PrivacyCard", 100, 50, 600, 380), ("Shell/Accept", 320, 386, 160, 40)];
foreach (var (name, _, _, _, _) in pictures)
    if (!File.Exists(Path.Combine(assets, name + ".png")))
    {
        Console.Error.WriteLine($"No picture {name}.png under {assets}.");
        return 2;
    }

string[] lines = menu ? [] :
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
// The page's title, or the caption of the menu's reward button.
string title = menu ? "Free Reward" : "Privacy Policy";
float titleSize = menu ? 19 : 26;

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
    var image = LoadImage(Path.Combine(assets, pictures[i].Name + ".png"));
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
if (fontFile is { } file && lines.Length > 0)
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
    var loaded = LoadFontEx(titleFile, (int)MathF.Round(titleSize * scale), codepoints, codepoints.Length);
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
    var ink = new Color(30, 58, 76, 255);
    for (int i = 0; i < textures.Length; i++)
    {
        var (_, x, y, w, h) = pictures[i];
        Draw(textures[i], x, y, w, h);
        if (menu && pictures[i].Name == "Menu/ButtonWide")
            Caption(x, y + (h - titleSize) / 2, w, new Color(255, 250, 238, 255));
        else if (!menu && i == 0)
            DrawRectangle(0, 0, 1280, 768, new Color(5, 13, 20, 140));
        else if (!menu && i == 1)
        {
            Caption(100, 62, 600, ink);
            for (int l = 0; l < lines.Length; l++)
                DrawTextEx(font, lines[l], new Vector2(130 * scale, (122 + l * 13.5f) * scale), 12.5f * scale, 0, ink);
        }
    }
}

// The title (or caption) centred across a width of the design screen.
void Caption(float x, float y, float width, Color colour)
{
    var size = MeasureTextEx(titleFont, title, titleSize * scale, 0);
    DrawTextEx(titleFont, title, new Vector2((x + width / 2) * scale - size.X / 2, y * scale), titleSize * scale, 0, colour);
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
