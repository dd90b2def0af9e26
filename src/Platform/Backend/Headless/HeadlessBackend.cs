using System.Numerics;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Backend;

/// <summary>
/// A backend without a window: it records every draw of the current frame and plays scripted
/// input. The pointer stays held from a press until its release, like a real mouse button.
/// </summary>
public sealed class HeadlessBackend(int width = (int)DesignScreen.Width, int height = (int)DesignScreen.Height) : IBackend, IClipboard, IScreenSleep
{
    private readonly List<DrawCommand> draws = [];
    private readonly Queue<Action> pendingInput = new();
    private InputFrame next;
    private bool held;
    private Vector2 position;

    public int ScreenWidth { get; set; } = width;
    public int ScreenHeight { get; set; } = height;

    /// <summary>What the last frame drew, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Draws => draws;

    /// <summary>Every web address the game asked to open.</summary>
    public List<string> OpenedUrls { get; } = [];

    public long TotalDraws { get; private set; }

    /// <summary>Whether the screen is held awake at the game's request.</summary>
    public bool ScreenKeptOn { get; private set; }

    /// <summary>What the game last put on the clipboard; null until it does.</summary>
    public string? ClipboardText { get; private set; }

    public void PointerDown(float x, float y) => pendingInput.Enqueue(() =>
    {
        position = new Vector2(x, y);
        held = true;
        next.PointerDown = true;
    });

    public void PointerUp(float x, float y) => pendingInput.Enqueue(() =>
    {
        position = new Vector2(x, y);
        held = false;
        next.PointerUp = true;
    });

    public void BackDown() => pendingInput.Enqueue(() => next.BackDown = true);

    public void BackUp() => pendingInput.Enqueue(() => next.BackUp = true);

    /// <summary>Turns the mouse wheel over the given point (positive scrolls up).</summary>
    public void Wheel(float x, float y, float amount) => pendingInput.Enqueue(() =>
    {
        position = new Vector2(x, y);
        next.Wheel += amount;
    });

    /// <summary>Types text on the keyboard: every character arrives in one frame, as a fast typist's would.</summary>
    public void Type(string text) => pendingInput.Enqueue(() => next.Typed += text);

    public void Backspace(int times = 1) => pendingInput.Enqueue(() => next.Erase += times);

    public void Enter() => pendingInput.Enqueue(() => next.Enter = true);

    public void Focus(bool focused) => pendingInput.Enqueue(() => next.Focus = focused);

    public void Pause(bool paused) => pendingInput.Enqueue(() => next.Paused = paused);

    /// <summary>Applies the scripted input queued since the last frame, all in one frame.</summary>
    public InputFrame PollInput()
    {
        draws.Clear();
        while (pendingInput.TryDequeue(out var apply))
            apply();
        var frame = next with { PointerHeld = held, PointerPosition = position };
        next = default;
        return frame;
    }

    public void Draw(in DrawCommand command)
    {
        // As the window does, a picture is made when first drawn, which is when a broken file shows.
        _ = command.Texture?.Handle;
        draws.Add(command);
        TotalDraws++;
    }

    /// <summary>Every picture the game has had made (a window would have decoded), by asset path, in order.</summary>
    public IReadOnlyList<string> Made => made;

    private readonly List<string> made = [];

    /// <summary>The picture's path, once its pixels have proved readable when first drawn; nothing for a broken file.</summary>
    public object? CreateTexture(string path, byte[] png, int pixelWidth, int pixelHeight)
    {
        made.Add(path);
        return new Checked(path, png);
    }

    private sealed class Checked(string path, byte[] png) : IPendingTexture
    {
        public bool Ready => true;

        public object? Finish() => PngPixels.Readable(png) ? path : null;
    }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void SetClipboardText(string text) => ClipboardText = text;

    public void KeepScreenOn(bool on) => ScreenKeptOn = on;
}
