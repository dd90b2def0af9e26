using Quillot.Platform.Audio;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Sound;

/// <summary>
/// A headless run whose scenes carry only the sound object ("Engine": an audio source and the
/// sound component with the game's own clips), under the scene names the game uses, plus "Bare"
/// without one. Nothing runs until the test runs a frame; every world starts from fresh statics.
/// </summary>
public sealed class SoundWorld : IDisposable
{
    public static readonly string[] SceneNames = ["MenuScreen", "TournaMent", "ScoreBoard", "TwoTrains", "LevelPrompt", "TournaMentPrompt"];

    public SoundWorld(string first = "MenuScreen", Action<ISettingsStore>? seed = null)
    {
        GameStatics.ResetAll();
        Store = SqliteSettingsStore.InMemory();
        seed?.Invoke(Store);
        Host = new HeadlessHost(engine =>
        {
            foreach (var name in SceneNames)
                engine.Scenes.Register(name, Build);
            engine.Scenes.Register("Bare", _ => { });
            engine.Scenes.LoadNow(first);
        }, store: Store);
    }

    public HeadlessHost Host { get; }

    public ISettingsStore Store { get; }

    public SoundHandler Handler => GameObject.Find("/Engine")!.GetComponent<SoundHandler>()!;

    public AudioSource Source => GameObject.Find("/Engine")!.GetComponent<AudioSource>()!;

    /// <summary>Runs one frame and names what it played, e.g. "OneShot Sounds/Click", "Play Sounds/Music_1 loop", "Vibrate".</summary>
    public List<string> Frame()
    {
        int mark = Host.Audio.Events.Count;
        Host.RunFrames();
        return Host.Audio.Events.Skip(mark).Select(Describe).ToList();
    }

    public static string Describe(AudioEvent e) => e.Kind switch
    {
        AudioEventKind.Play => $"Play {e.Clip}{(e.Loop ? " loop" : "")}",
        AudioEventKind.OneShot => $"OneShot {e.Clip}",
        AudioEventKind.Volume => $"Volume {e.Volume}",
        _ => e.Kind.ToString(),
    };

    private static void Build(Scene scene)
    {
        var obj = scene.CreateObject("Engine");
        obj.AddComponent<AudioSource>();
        var sound = obj.AddComponent<SoundHandler>();
        sound.Bg = Assets.LoadClip("Sounds/Music_1");
        sound.ButtonClip = Assets.LoadClip("Sounds/Click");
        sound.rightTapSound = Assets.LoadClip("Sounds/RightTap");
        sound.levelComplete = Assets.LoadClip("Sounds/LevelComplete");
        sound.levelFailed = Assets.LoadClip("Sounds/LevelFailed");
    }

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
        GameStatics.ResetAll();
    }
}
