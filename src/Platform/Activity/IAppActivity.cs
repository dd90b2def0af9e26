namespace Quillot.Platform.Activity;

/// <summary>
/// The app's own activity as the game calls it, by these exact method names, through
/// <see cref="ActivityBridge"/>. The desktop has <see cref="DesktopActivity"/>; tests use a recording fake.
/// </summary>
public interface IAppActivity
{
    void setBuildForGplay(string build);

    /// <summary>True when the player is signed in to the platform.</summary>
    bool isLogin();

    /// <summary>Starts the platform sign-in.</summary>
    void onSignInButtonClicked();

    void set_AppId(string appId);

    /// <summary>Removes the splash view.</summary>
    void hideSplashView();

    /// <summary>Closes the app.</summary>
    void exit_Activity();

    /// <summary>Shows the platform leaderboards.</summary>
    void onShowLeaderboardsRequested();

    /// <summary>Shares the text; the caller ignores the answer.</summary>
    string ShareOption(string text);

    /// <summary>Posts a total to the named platform leaderboard.</summary>
    void submitScoreOnGBoard(int total, string leaderboardName);

    /// <summary>True hides the activity's own banner, false shows it.</summary>
    void hideAds(bool hide);

    /// <summary>Places the activity's own banner: place 0 is the bottom of the screen; the second value is always 0.</summary>
    void setAdLayout(int place, int unused);

    /// <summary>Prepares the activity's own interstitial.</summary>
    void IntializeIntertital();

    /// <summary>Shows the activity's own interstitial; nothing is reported back.</summary>
    void loadInterstital(bool alternate);
}
