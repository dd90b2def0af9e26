using System.Globalization;
using Quillot.Game.Tests.Activity;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Device;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Scores;

/// <summary>
/// The whole game booted headless with a recording activity and no score server, brought to the
/// menu and from there straight to a result screen (with the puzzle's statics as a finished level
/// leaves them) or to the leaderboard. It puts back the clock and the culture it was given.
/// </summary>
public sealed class ScoreSession : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public ScoreSession(Action<ISettingsStore>? seed = null, string? cultureName = null, DateTime? now = null)
    {
        if (cultureName is not null)
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        if (now is { } fixedNow)
            LocalTime.Clock = () => fixedNow;
        Activity = new RecordingActivity();
        Shell = new ShellSession(activity: Activity, seed: store =>
        {
            ShellSession.Accepted(store);
            seed?.Invoke(store);
        });
        Assert.True(Shell.RunUntilScene(GameScenes.Menu));
    }

    public ShellSession Shell { get; }

    public RecordingActivity Activity { get; }

    public ISettingsStore Store => Shell.Store;

    /// <summary>The platform board calls so far, as "submitScoreOnGBoard(total,board)" lines.</summary>
    public List<string> BoardCalls => Activity.Calls.Where(c => c.StartsWith("submitScoreOnGBoard(", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The result screen after a level: <paramref name="left"/> seconds of the <paramref name="budget"/>
    /// left, <paramref name="over"/> seconds past it; <paramref name="played"/> is the level the puzzle ran
    /// (the menu's unless a championship fight ran another).
    /// </summary>
    public void Result(int mode, int level, int left, int over = 0, int budget = 60, bool completed = true, int? played = null)
    {
        TrainMainMenu.Mode = mode;
        TrainMainMenu.Level = level;
        TwoTrains.Level = played ?? level;
        TwoTrains.LevelState = completed ? 1 : 0;
        (TwoTrains.TimerValue, TwoTrains.AddOnTimer, TwoTrains.SetTimer) = (left, over, budget);
        Load(GameScenes.LevelResult);
    }

    public void Load(string scene)
    {
        Shell.Host.Engine.Scenes.RequestLoad(scene);
        Assert.True(Shell.RunUntilScene(scene, 10));
    }

    public SubmitScoreUI Panel => Shell.Find("Panel - SubmitBoard")!.GetComponent<SubmitScoreUI>()!;

    public ScoreUI Board => Shell.Find("UI Root")!.GetComponent<ScoreUI>()!;

    public bool Visible(string path) => Shell.Visible(path);

    public string Text(string path) => Shell.Find(path)!.GetComponent<UiLabel>()!.Text;

    public string SpriteOf(string path) => Shell.Find(path)!.GetComponent<UiSprite>()!.SpriteName;

    public void Dispose()
    {
        Shell.Dispose();
        LocalTime.Reset();
        CultureInfo.CurrentCulture = culture;
    }
}
