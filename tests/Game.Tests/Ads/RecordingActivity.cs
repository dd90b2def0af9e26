/*
 * Stands in for the app activity so that tests can read back which calls reached it, in order and
 * with their arguments. The interface methods pass their call as text to Record, which stores it
 * in Calls and then throws if the method's name is in Failing.
 */
using Quillot.Platform.Activity;

namespace Quillot.Game.Tests.Ads;

/// <summary>The app activity for tests: records every call with its arguments; chosen methods throw.</summary>
public sealed class RecordingActivity : IAppActivity
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Bare method names such as hideAds, without parentheses or arguments.
    /// </summary>
    public HashSet<string> Failing { get; } = [];

    private void Record(string call)
    {
        // Stored before the check, so a call that throws still appears in Calls.
        Calls.Add(call);
        // The text before the first parenthesis is the name: hideAds(True) is looked up as
        // hideAds.
        if (Failing.Contains(call.Split('(')[0]))
            throw new InvalidOperationException($"{call} failed");
    }

    public void setBuildForGplay(string build) => Record($"setBuildForGplay({build})");
    public bool isLogin()
    {
        Record("isLogin()");
        return true;
    }
    public void onSignInButtonClicked() => Record("onSignInButtonClicked()");
    public void set_AppId(string appId) => Record($"set_AppId({appId})");
    public void hideSplashView() => Record("hideSplashView()");
    public void exit_Activity() => Record("exit_Activity()");
    public void onShowLeaderboardsRequested() => Record("onShowLeaderboardsRequested()");
    public string ShareOption(string text)
    {
        Record($"ShareOption({text})");
        return "";
    }
    public void submitScoreOnGBoard(int total, string leaderboardName) => Record($"submitScoreOnGBoard({total},{leaderboardName})");
    public void hideAds(bool hide) => Record($"hideAds({hide})");
    public void setAdLayout(int place, int unused) => Record($"setAdLayout({place},{unused})");
    public void IntializeIntertital() => Record("IntializeIntertital()");
    public void loadInterstital(bool alternate) => Record($"loadInterstital({alternate})");
}
