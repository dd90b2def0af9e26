using System.Numerics;
using Quillot.Game;
using Quillot.Platform.Audio;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Puzzle;

/// <summary>
/// The puzzle scene on its own, headless, after its first frame: the scene's set-up has run and the
/// board has been drawn once. Only the puzzle is registered, with the activity and the ad engine it
/// calls, so a request for the result screen or the menu is logged and the trains run on. Every
/// session starts from a fresh world.
/// </summary>
public sealed class PuzzleSession : IDisposable
{
    public PuzzleSession(int level = 1, int mode = 1, int width = 800, int height = 480, Action<ISettingsStore>? seed = null)
    {
        GameStatics.ResetAll();
        TrainMainMenu.Level = level;
        TrainMainMenu.Mode = mode;
        var store = SqliteSettingsStore.InMemory();
        seed?.Invoke(store);
        Store = store;
        Host = new HeadlessHost(GameBoot.BootPuzzleOnly, width, height, store);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }


    public ISettingsStore Store { get; }

    /// <summary>The puzzle component of the running scene (a new one after every reload).</summary>
    public TwoTrains Puzzle => GameObject.Find("TwoTrains")!.GetComponent<TwoTrains>()!;

    public Vector2 CellCentre(int row, int column)
    {
        var r = Puzzle.rect[row, column];
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public void TapCell(int row, int column)
    {
        var p = CellCentre(row, column);
        Host.Tap(p.X, p.Y);
    }

    /// <summary>Taps the middle of a retained-UI button found by its object name.</summary>
    public void ClickButton(string objectName)
    {
        var button = GameObject.Find(objectName)!.GetComponent<Quillot.Platform.Ui.UiButton>()!;
        var area = button.ScreenArea(Host.Backend.ScreenWidth, Host.Backend.ScreenHeight);
        Host.Tap(area.X + area.Width / 2, area.Y + area.Height / 2);
    }

    // How often the game asked for a sound or a vibration: the requests the sound component has
    // served (and let through its gates) plus the one still waiting in the flag.
    public int Vibrations => Host.Audio.Vibrations + (SoundHandler.is_vibrate2 ? 1 : 0);
    public int Clicks => Host.Audio.Of(AudioEventKind.OneShot, "Sounds/Click").Count + (SoundHandler.is_sound2 ? 1 : 0);
    public int RightTaps => Host.Audio.Of(AudioEventKind.OneShot, "Sounds/RightTap").Count + (SoundHandler.rightTap ? 1 : 0);
    public int CompletionJingles => Host.Audio.Of(AudioEventKind.Play, "Sounds/LevelComplete").Count + (SoundHandler.islevelcompletesound ? 1 : 0);
    public int FailureJingles => Host.Audio.Of(AudioEventKind.Play, "Sounds/LevelFailed").Count + (SoundHandler.islevelfailedsound ? 1 : 0);

    public IEnumerable<DrawCommand> TextureDraws => Host.Draws.Where(d => d.Kind == DrawKind.Texture);

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.ResetAll();
    }
}
