using System.Diagnostics;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GameEngine = Quillot.Platform.Engine.Engine;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Runs the game in a desktop window: opens it, boots the engine and runs one engine frame per
/// drawn frame until the window is closed or the game asks to quit. Escape is the game's back key,
/// so it never ends the run by itself.
/// </summary>
public static class RaylibRunner
{
    /// <summary>A longer stall (a dragged window, a slow disk) is not let through as one jump of game time.</summary>
    private const float MaxFrameTime = 0.1f;

    public static int Run(Action<GameEngine> boot, DesktopOptions options)
    {
        var settingsPath = options.SettingsPath ?? SqliteSettingsStore.DefaultPath();
        // Before anything else, so that a second copy never even opens a window.
        var settingsLock = SettingsLock.TryTake(settingsPath, out bool inUse);
        if (inUse)
        {
            Log.Error($"Settings file {settingsPath} is in use by another copy of {options.Title}; this one does not start, so that neither saves over the other's progress.");
            return 1;
        }
        try
        {
            return Run(boot, options, settingsPath, settingsLock);
        }
        finally
        {
            // Only after the store has saved its last changes and closed the file.
            settingsLock?.Dispose();
        }
    }

    private static int Run(Action<GameEngine> boot, DesktopOptions options, string settingsPath, SettingsLock? settingsLock)
    {
        NativeHeap.ReturnLargeBlocks();
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Opening the settings file (SQLite's library, the file, its checks) and the audio device
        // need no window, so they run while the window opens.
        var opening = Task.Run(() => SqliteSettingsStore.Open(settingsPath));
        var sound = Task.Run(RaylibAudio.OpenDevice);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        if (Timing)
            StartupMarks.Listener = Mark;
        Mark("runner");
        InitWindow(options.Width, options.Height, options.Title);
        Mark("window open");
        if (!IsWindowReady())
        {
            Log.Error("The game window could not be opened.");
            Opened(opening, options.Title, settingsLock)?.Dispose();
            if (sound.Result)
                CloseAudioDevice();
            return 1;
        }
        try
        {
            if (Opened(opening, options.Title, settingsLock) is not { } store)
            {
                if (sound.Result)
                    CloseAudioDevice();
                return 1;
            }
            SetExitKey(KeyboardKey.Null);
            SetWindowMinSize(400, 240);
            SetTargetFPS(60);
            return Loop(boot, options, store, sound.Result);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>The opened store, or null for another program's database, which the game does not start on.</summary>
    private static SqliteSettingsStore? Opened(Task<SqliteSettingsStore> opening, string title, SettingsLock? settingsLock)
    {
        try
        {
            return opening.GetAwaiter().GetResult();
        }
        catch (SettingsFileNotOursException e)
        {
            Log.Error($"{e.Message}. {title} does not start on it: give it a settings file of its own.");
            settingsLock?.Withdraw();
            return null;
        }
    }

    private static int Loop(Action<GameEngine> boot, DesktopOptions options, SqliteSettingsStore opened, bool soundDevice)
    {
        using var store = opened;
        Mark("settings open");
        using var backend = new RaylibBackend(options.OpenUrl ?? UrlOpener.Open);
        // The audio device closes (on leaving this method) before the window does.
        using var audio = new RaylibAudio(soundDevice);
        Mark("audio open");
        options.AudioReady?.Invoke(audio.DeviceOpen);
        using var engine = new GameEngine(backend, store, options.AssetRoot) { Audio = audio };
        boot(engine);
        Mark("game booted");

        int result = 0;
        bool complete = false;
        double waited = 0;
        for (int frame = 1; !WindowShouldClose() && !engine.QuitRequested; frame++)
        {
            BeginDrawing();
            ClearBackground(Color.Black);
            backend.BeginFrame();
            // The time the last frame spent waiting for pictures is no game time, so an animation
            // that starts as a screen first shows (the menu's intro) is seen from its start.
            engine.Frame(options.FixedFrameTime ?? Math.Clamp(GetFrameTime() - (float)waited, 0f, MaxFrameTime));
            audio.Update();
            backend.EndFrame();
            waited = backend.PictureWait;
            bool last = frame >= options.MaxFrames;
            if (last && options.ScreenshotPath is { } path && !Screenshot.Save(backend.Viewport, path))
                result = 1;
            else if (!last && options.ScreenshotsFrom > 0 && frame >= options.ScreenshotsFrom && options.ScreenshotPath is { } each
                && !Screenshot.Save(backend.Viewport, NumberedShot(each, frame)))
                result = 1;
            EndDrawing();
            if (frame == 1 && Timing)
                Console.Error.WriteLine($"first frame after {SinceProcessStart().TotalMilliseconds:F0} ms");
            if (!complete && backend.FrameComplete && Timing)
                Console.Error.WriteLine($"first complete frame after {SinceProcessStart().TotalMilliseconds:F0} ms");
            complete |= backend.FrameComplete;
            if (last)
                break;
        }
        return result;
    }

    /// <summary>"shot.png" and frame 61: "shot-f61.png".</summary>
    public static string NumberedShot(string path, int frame) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}-f{frame}{Path.GetExtension(path)}");

    /// <summary>
    /// QUILLOT_TIMING=1 prints when each start-up step ended, the first frame, and the first complete
    /// frame: the first one shown with every picture it drew drawn from its pixels.
    /// </summary>
    private static readonly bool Timing = Environment.GetEnvironmentVariable("QUILLOT_TIMING") == "1";

    private static void Mark(string step)
    {
        if (Timing)
            Console.Error.WriteLine($"start-up: {step} after {SinceProcessStart().TotalMilliseconds:F0} ms");
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
