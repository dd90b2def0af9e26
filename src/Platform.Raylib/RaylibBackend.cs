using System.Numerics;
using Quillot.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// The desktop backend: draws into the 5 : 3 viewport of the open Raylib window, in render pixels,
/// and reads the mouse, Escape and the window's state. <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> wrap each engine frame inside Raylib's drawing pass.
/// The game's screen is the viewport the run started with and keeps its size for the whole run,
/// as a phone's does: the game lays out its scenes once in that screen's pixels. After a resize
/// every draw is placed through the view, scaled into the new viewport, and the pointer
/// is mapped back, so the pictures and the areas that take clicks stay together.
/// </summary>
public sealed class RaylibBackend : IBackend, IClipboard, IScreenSleep, IDisposable
{
    private readonly Action<string> openUrl;
    private readonly TextureStore textures = new();
    // The font is looked up while the game loads, so no frame waits for fontconfig.
    private readonly TextPainter text = new(Task.Run(() => SystemFont.Find()));
    private readonly WindowWatch watch = new();
    private readonly KeyEdges back = new();
    private readonly ScreenSaverHold awake = new();
    private readonly Letterbox screen;
    private Letterbox viewport;
    private ViewScale view;

    /// <summary>
    /// Whether every picture drawn since <see cref="BeginFrame"/> was drawn from its pixels. A frame
    /// that draws a picture still being decoded waits for it, so the frame shown before stays on
    /// screen meanwhile and no frame is shown with a picture missing.
    /// </summary>
    public bool FrameComplete { get; private set; }

    /// <summary>Seconds the frame begun last waited for pictures still being decoded.</summary>
    public double PictureWait => pictureWait.Elapsed.TotalSeconds;

    private readonly System.Diagnostics.Stopwatch pictureWait = new();

    public RaylibBackend(Action<string> openUrl)
    {
        this.openUrl = openUrl;
        viewport = screen = Letterbox.Fit(GetRenderWidth(), GetRenderHeight()) ?? new Letterbox(0, 0, 1280, 768);
        view = ViewScale.Of(screen.Width, screen.Height, viewport);
    }

    /// <summary>Where the game's screen is shown in the window at present.</summary>
    public Letterbox Viewport => viewport;

    public int ScreenWidth => screen.Width;
    public int ScreenHeight => screen.Height;

    /// <summary>
    /// Follows the window's size and makes draw coordinates render pixels. Raylib scales its own
    /// drawing by the display's DPI factor; the viewport is measured in render pixels, so that
    /// scaling is replaced by a plain pixel projection.
    /// </summary>
    public void BeginFrame()
    {
        FrameComplete = true;
        pictureWait.Reset();
        textures.UploadPrepared();
        awake.Tick();
        text.NextFrame();
        int w = GetRenderWidth(), h = GetRenderHeight();
        // A minimised window has no area; the picture keeps the last real viewport meanwhile.
        if (Letterbox.Fit(w, h) is { } fitted && fitted != viewport)
        {
            viewport = fitted;
            view = ViewScale.Of(screen.Width, screen.Height, viewport);
        }
        if (w <= 0 || h <= 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Blacks out whatever the game drew beyond the viewport: the letterbox bars.</summary>
    public void EndFrame()
    {
        int w = GetRenderWidth(), h = GetRenderHeight();
        var v = viewport;
        BeginBlendMode(BlendMode.Alpha);
        DrawRectangle(0, 0, w, v.Y, Color.Black);
        DrawRectangle(0, v.Y + v.Height, w, h - v.Y - v.Height, Color.Black);
        DrawRectangle(0, v.Y, v.X, v.Height, Color.Black);
        DrawRectangle(v.X + v.Width, v.Y, w - v.X - v.Width, v.Height, Color.Black);
        EndBlendMode();
    }

    public InputFrame PollInput()
    {
        // The mouse is reported in window coordinates, which on a high-DPI display are smaller than
        // render pixels.
        int sw = GetScreenWidth(), sh = GetScreenHeight();
        var scale = new Vector2(sw > 0 ? GetRenderWidth() / (float)sw : 1f, sh > 0 ? GetRenderHeight() / (float)sh : 1f);
        var pointer = view.ToScreen(GetMousePosition() * scale);
        var keys = QueuedKeys();
        var (backDown, backUp) = back.Next(IsKeyDown(KeyboardKey.Escape), keys.Escape);
        return new InputFrame(
            PointerDown: IsMouseButtonPressed(MouseButton.Left),
            PointerUp: IsMouseButtonReleased(MouseButton.Left),
            PointerHeld: IsMouseButtonDown(MouseButton.Left),
            PointerPosition: pointer,
            BackDown: backDown,
            BackUp: backUp,
            Focus: watch.FocusChange(),
            Paused: watch.MinimisedChange(),
            Wheel: GetMouseWheelMove(),
            Typed: TypedCharacters(),
            Erase: keys.Erase,
            Enter: keys.Enter);
    }

    /// <summary>
    /// Empties Raylib's queue of keys pressed since the last frame (nothing else reads it): Escape,
    /// Enter and Backspace, whose held repeats count as further presses.
    /// </summary>
    private static (bool Escape, int Erase, bool Enter) QueuedKeys()
    {
        bool escape = false, enter = false;
        int erase = 0;
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            escape |= key == (int)KeyboardKey.Escape;
            enter |= key is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter;
            if (key == (int)KeyboardKey.Backspace)
                erase++;
        }
        if (erase == 0 && IsKeyPressedRepeat(KeyboardKey.Backspace))
            erase = 1;
        return (escape, erase, enter);
    }

    private readonly System.Text.StringBuilder typed = new();

    /// <summary>Every character typed since the last frame, from Raylib's character queue; null when none.</summary>
    private string? TypedCharacters()
    {
        typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                typed.Append(char.ConvertFromUtf32(c));
        return typed.Length == 0 ? null : typed.ToString();
    }

    public void Draw(in DrawCommand command)
    {
        // Placed in window pixels here, so a text is laid out and rasterised at the size it is shown at.
        var matrix = command.Matrix * view.Matrix;
        // The text painter decides for itself whether a text needs its cut: it measures the text.
        Rect? cut = command.Clip is { } clip ? Scissor.ToWindow(clip, view) : null;
        bool clipped = cut is { } c && command.Kind != DrawKind.Text && !Scissor.Holds(c, command.Rect, matrix);
        if (clipped)
            Scissor.Begin(cut!.Value);
        switch (command.Kind)
        {
            case DrawKind.Texture when Pixels(command.Texture) is Texture2D texture:
                BeginBlendMode(BlendMode.AlphaPremultiply);
                DrawPicture(texture, command, matrix);
                break;
            case DrawKind.FilledRect:
                var place = DrawPlacement.Of(command.Rect, matrix);
                BeginBlendMode(BlendMode.AlphaPremultiply);
                DrawRectanglePro(new Rectangle(place.Corner, place.Width, place.Height), Vector2.Zero,
                    place.RotationDegrees, Colors.ToPremultiplied(command.Color));
                break;
            case DrawKind.Text:
                BeginBlendMode(BlendMode.Alpha);
                text.Draw(command, matrix, cut);
                break;
        }
        if (clipped)
            Scissor.End();
    }

    /// <summary>The picture's texture, waited for if it is still being decoded; null for none or an unusable file.</summary>
    private object? Pixels(Texture? picture)
    {
        if (picture is null)
            return null;
        if (!picture.Preparing)
            return picture.Handle;
        pictureWait.Start();
        var handle = picture.Handle;
        pictureWait.Stop();
        // Only an unusable file comes back as nothing; it is drawn as a stand-in, which is no picture missing.
        if (handle is null && !picture.Unusable)
            FrameComplete = false;
        return handle;
    }

    private static void DrawPicture(Texture2D texture, in DrawCommand command, Matrix3x2 matrix)
    {
        var place = DrawPlacement.Of(command.Rect, matrix);
        // A negative source height flips the picture; see DrawPlacement for mirrored matrices.
        var source = new Rectangle(0, 0, texture.Width, place.Mirrored ? -texture.Height : texture.Height);
        var dest = new Rectangle(place.Corner, place.Width, place.Height);
        DrawTexturePro(texture, source, dest, Vector2.Zero, place.RotationDegrees, Colors.ToPremultiplied(command.Color));
    }

    public object? CreateTexture(string path, byte[] png, int pixelWidth, int pixelHeight) => textures.Create(png);

    public void OpenUrl(string url) => openUrl(url);

    public void SetClipboardText(string text) => global::Raylib_cs.Raylib.SetClipboardText(text);

    public void KeepScreenOn(bool on)
    {
        if (on)
            awake.Hold();
        else
            awake.Release();
    }

    public void Dispose()
    {
        awake.Dispose();
        text.Dispose();
        textures.Dispose();
    }
}
