namespace Quillot.Platform.Raylib;

/// <summary>How the desktop window is opened and run.</summary>
public sealed record DesktopOptions
{
    public required string Title { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 768;

    /// <summary>The settings file; null for the user's default one.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>Opens a web address; null for the desktop's own opener.</summary>
    public Action<string>? OpenUrl { get; init; }

    /// <summary>For the window tests: stop after this many frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>For the window tests: game time per frame, in place of the measured frame time, so a screenshot shows the same moment on any machine.</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>For the window tests: where the viewport of the last frame is saved as a PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// For the window tests: from this frame on every frame is saved too, beside
    /// <see cref="ScreenshotPath"/> with "-f" and its number before the extension; 0 for none.
    /// </summary>
    public int ScreenshotsFrom { get; init; }

    /// <summary>For the window tests: the asset folder to load from; null for the one beside the app.</summary>
    public string? AssetRoot { get; init; }

    /// <summary>For the window tests: told once at start-up whether the audio device opened.</summary>
    public Action<bool>? AudioReady { get; init; }
}
