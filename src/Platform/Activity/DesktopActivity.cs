using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Activity;

/// <summary>
/// The app's activity on the desktop. Its views are retained UI on one surviving object, above every
/// scene: the start-up splash, the banner strip, the interstitial, the platform leaderboards and the
/// share notice. Sign-in always succeeds locally, the leaderboards are kept in the settings store,
/// sharing copies the text to the clipboard and exit closes the window. The game calls it on the
/// main thread, through <see cref="ActivityBridge"/>; its per-frame step runs in the update pass.
/// </summary>
public sealed class DesktopActivity : IAppActivity
{
    public const string ObjectName = "DesktopActivity";

    // The banner sits under the ad SDKs' full-screen adverts; everything else covers them.
    private const int BannerOrder = 900;
    private const int InterstitialOrder = 2000;
    private const int BoardsOrder = 2100;
    private const int NoticeOrder = 2200;
    private const int SplashOrder = 2300;

    private readonly Engine.Engine engine;
    private readonly string title;
    private readonly GameObject root;
    private readonly SplashView splash;
    private readonly ActivityBanner banner;
    private readonly BoardsView boardsView;
    private readonly ShareNotice notice;

    // Made when the game prepares it (or first shows it).
    private ActivityInterstitial? interstitial;

    public DesktopActivity(Engine.Engine engine, string title, bool showSplash = true)
    {
        this.engine = engine;
        this.title = title;
        Boards = new PlatformBoards(engine.Store);
        root = engine.CreateSurvivor(ObjectName);
        root.AddComponent<ActivityTicker>().Tick = OnFrame;
        banner = new ActivityBanner(root, title, BannerOrder);
        boardsView = new BoardsView(root, Boards, BoardsOrder);
        notice = new ShareNotice(root, NoticeOrder);
        splash = new SplashView(root, title, SplashOrder);
        if (showSplash)
            splash.Show();
        engine.Input.HoldWhile(() => splash.Shown || InterstitialShown || boardsView.Shown);
    }

    /// <summary>Makes a desktop activity for the engine and registers it as the app's activity.</summary>
    public static DesktopActivity Install(Engine.Engine engine, string title, bool showSplash = true)
    {
        var activity = new DesktopActivity(engine, title, showSplash);
        ActivityClass.Register(ActivityBridge.ActivityClassName, activity);
        return activity;
    }

    public PlatformBoards Boards { get; }
    public string? Build { get; private set; }
    public string? AppNumber { get; private set; }
    public bool SignedIn { get; private set; }
    public bool InterstitialPrepared => interstitial is not null;
    public int BannerPlace { get; private set; }

    public bool SplashShown => splash.Shown;
    public bool BannerShown => banner.Shown;
    public bool InterstitialShown => interstitial?.Shown == true;
    public bool AlternateInterstitialShown => interstitial?.AlternateShown == true;
    public bool BoardsShown => boardsView.Shown;
    public bool NoticeShown => notice.Shown;

    public void setBuildForGplay(string build) => Build = build;

    public bool isLogin() => SignedIn;

    public void onSignInButtonClicked() => SignedIn = true;

    public void set_AppId(string appId) => AppNumber = appId;

    public void hideSplashView()
    {
        splash.Hide();
        Engine.StartupMarks.Mark("splash gone");
    }

    public void exit_Activity() => Application.Quit();

    public void onShowLeaderboardsRequested() => boardsView.Show();

    public string ShareOption(string text)
    {
        if (engine.Backend is not IClipboard clipboard)
        {
            Log.Warn("There is no clipboard here to share the text through.");
            return "";
        }
        clipboard.SetClipboardText(text);
        notice.Show(engine.Clock.UnscaledTime);
        return text;
    }

    public void submitScoreOnGBoard(int total, string leaderboardName) => Boards.Submit(total, leaderboardName);

    public void hideAds(bool hide)
    {
        if (hide)
            banner.Hide();
        else
            banner.Show();
    }

    public void setAdLayout(int place, int unused)
    {
        // The game only ever asks for the bottom; the strip has no other place to go.
        if (place != 0)
            Log.Warn($"Banner place {place} is not one the desktop knows; the banner stays at the bottom.");
        BannerPlace = place;
    }

    public void IntializeIntertital() => interstitial ??= new ActivityInterstitial(root, title, InterstitialOrder);

    /// <summary>Shows the interstitial, preparing it first when the game has not.</summary>
    public void loadInterstital(bool alternate)
    {
        IntializeIntertital();
        interstitial!.Show(alternate);
    }

    // The back key closes the topmost view that holds the input, as it would on the phone.
    private void OnFrame()
    {
        notice.Tick(engine.Clock.UnscaledTime);
        if (!engine.Input.Raw.BackDown)
            return;
        if (boardsView.Shown)
            boardsView.Hide();
        else if (InterstitialShown)
            interstitial!.Hide();
    }
}
