using Quillot.Platform.Activity;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Championship;

/// <summary>
/// The championship screen opened straight, headless, as the puzzle or the result screen opens it:
/// the statics and the store are set first (<paramref name="arrive"/>, <paramref name="seed"/>), then
/// the scene starts. Draws are scripted; the probe address is a closed port on 127.0.0.1, so a card
/// chosen here fails its probe and nothing leaves the machine.
/// </summary>
public sealed class TourWorld : IDisposable
{
    public TourWorld(Action<ISettingsStore>? seed = null, Action? arrive = null, Action<ScriptedDraws>? draws = null)
    {
        GameStatics.ResetAll();
        ShellSettings.Current = ShellSettings.Current with { ProbeUrl = "http://127.0.0.1:9/" };
        Draws = ScriptedDraws.Install();
        draws?.Invoke(Draws);
        arrive?.Invoke();
        var store = SqliteSettingsStore.InMemory();
        seed?.Invoke(store);
        Host = new HeadlessHost(e =>
        {
            DesktopActivity.Install(e, GameBoot.WindowTitle, showSplash: false);
            GameScenes.Register(e.Scenes);
            e.Scenes.LoadNow(GameScenes.Championship);
        }, store: store);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }
    public ISettingsStore Store => Host.Store;
    public ScriptedDraws Draws { get; }

    public TournaMentHandler Screen => GameObject.Find("UI Root")!.GetComponent<TournaMentHandler>()!;

    public int? Int(string key) => Store.HasKey(key) ? Store.GetInt(key) : null;

    public bool Visible(string name) => GameObject.Find(name)?.ActiveInHierarchy == true;

    /// <summary>The object's own visibility, whatever its parents show.</summary>
    public bool Shown(string name) => GameObject.Find(name)?.ActiveSelf == true;

    public string Text(string name) => GameObject.Find(name)?.GetComponent<UiLabel>()?.Text ?? "";

    public string Sprite(string name) => GameObject.Find(name)?.GetComponent<UiSprite>()?.SpriteName ?? "";

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
        Draws.Dispose();
        GameStatics.ResetAll();
    }

    /// <summary>Seeds the whole bracket of championship n at a stage: opponents i with icon i and name 4700 + 10n + i, winners.</summary>
    public static Action<ISettingsStore> Bracket(int n, int stage, int w1 = 2, int w2 = 5, int w3 = 6, int w4 = 5) => store =>
    {
        store.SetInt("TournaMentId", n);
        store.SetInt(Championships.StageKey(n), stage);
        store.SetInt(Championships.LevelKey(n), Championships.StageLevel(n, stage));
        for (int i = 1; i <= 7; i++)
        {
            store.SetInt(Championships.IconKey(n, i), i);
            store.SetInt(Championships.NameKey(n, i), OpponentName(n, i));
        }
        int[] winners = [w1, w2, w3, w4];
        for (int k = 1; k <= winners.Length; k++)
            if (stage >= (k == 4 ? 14 : 12))
                store.SetInt(Championships.WinnerKey(n, k), winners[k - 1]);
        store.SetString("NameId", "Pat");
        store.SetInt("IconId", 4);
    };

    public static int OpponentName(int n, int i) => 4700 + 10 * n + i;

    public static string Label(int n, int i) => "User_" + OpponentName(n, i);
}
