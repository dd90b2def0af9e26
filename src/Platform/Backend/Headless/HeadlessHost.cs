using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Platform.Backend;

/// <summary>
/// Runs the game without a window, exactly as the app boots it, with a fixed frame time. Tests tap,
/// press back, run frames or seconds of game time and read what was drawn, logged and stored.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly Action<string> previousSink;
    private readonly bool ownsStore;

    public HeadlessHost(Action<Engine.Engine> boot, int width = (int)DesignScreen.Width, int height = (int)DesignScreen.Height, ISettingsStore? store = null,
        float frameTime = 1f / 60f, string? assetRoot = null, Net.IHttp? http = null, Action<Engine.Engine>? prepare = null)
    {
        previousSink = Log.Sink;
        Log.Sink = line => { lock (LogLines) LogLines.Add(line); };
        Backend = new HeadlessBackend(width, height);
        ownsStore = store is null;
        Store = store ?? SqliteSettingsStore.InMemory();
        FrameTime = frameTime;
        Engine = new Engine.Engine(Backend, Store, assetRoot, http) { Audio = Audio };
        prepare?.Invoke(Engine);
        boot(Engine);
    }

    public Engine.Engine Engine { get; }
    public HeadlessBackend Backend { get; }

    /// <summary>Every sound played and vibration asked for.</summary>
    public Audio.RecordingAudio Audio { get; } = new();

    public ISettingsStore Store { get; }
    public float FrameTime { get; set; }
    public List<string> LogLines { get; } = [];

    public IReadOnlyList<DrawCommand> Draws => Backend.Draws;

    public string ActiveScene => Engine.Scenes.ActiveName;

    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Engine.Frame(FrameTime);
    }

    /// <summary>Runs whole frames until at least that much game time has passed (unscaled when paused).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Engine.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>A press in one frame and its release in the next, at the same point.</summary>
    public void Tap(float x, float y)
    {
        Backend.PointerDown(x, y);
        RunFrames();
        Backend.PointerUp(x, y);
        RunFrames();
    }

    public void PointerDown(float x, float y)
    {
        Backend.PointerDown(x, y);
        RunFrames();
    }

    public void PointerUp(float x, float y)
    {
        Backend.PointerUp(x, y);
        RunFrames();
    }

    /// <summary>The back key pressed in one frame and released in the next.</summary>
    public void PressBack()
    {
        Backend.BackDown();
        RunFrames();
        Backend.BackUp();
        RunFrames();
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsStore)
            Store.Dispose();
        Log.Sink = previousSink;
    }
}
