using System.Globalization;
using Quillot.Platform.Activity;

namespace Quillot.Game.Tests.Activity;

/// <summary>
/// An activity for tests: it writes down every call with its arguments, answers isLogin and
/// ShareOption as told, and throws in the methods named in <see cref="Failing"/> (after writing the
/// call down). <see cref="Install"/> makes it the app's activity in place of the desktop one.
/// </summary>
public sealed class RecordingActivity : IAppActivity
{
    public sealed record Call(string Method, object?[] Args)
    {
        public override string ToString() =>
            $"{Method}({string.Join(",", Args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)))})";
    }

    /// <summary>Every call with its arguments as they arrived.</summary>
    public List<Call> Records { get; } = [];

    /// <summary>The calls as "method(arg,arg)" lines, e.g. "submitScoreOnGBoard(120,Jungle Best Score)".</summary>
    public List<string> Calls => Records.Select(c => c.ToString()).ToList();

    /// <summary>Methods that throw an <see cref="ActivityFailure"/> when called.</summary>
    public HashSet<string> Failing { get; } = [];

    public bool LoggedIn { get; set; }

    public string ShareAnswer { get; set; } = "";

    public static RecordingActivity Install()
    {
        var activity = new RecordingActivity();
        ActivityClass.Register(ActivityBridge.ActivityClassName, activity);
        return activity;
    }

    public void setBuildForGplay(string build) => Note(nameof(setBuildForGplay), build);

    public bool isLogin()
    {
        Note(nameof(isLogin));
        return LoggedIn;
    }

    public void onSignInButtonClicked() => Note(nameof(onSignInButtonClicked));

    public void set_AppId(string appId) => Note(nameof(set_AppId), appId);

    public void hideSplashView() => Note(nameof(hideSplashView));

    public void exit_Activity() => Note(nameof(exit_Activity));

    public void onShowLeaderboardsRequested() => Note(nameof(onShowLeaderboardsRequested));

    public string ShareOption(string text)
    {
        Note(nameof(ShareOption), text);
        return ShareAnswer;
    }

    public void submitScoreOnGBoard(int total, string leaderboardName) => Note(nameof(submitScoreOnGBoard), total, leaderboardName);

    public void hideAds(bool hide) => Note(nameof(hideAds), hide);

    public void setAdLayout(int place, int unused) => Note(nameof(setAdLayout), place, unused);

    public void IntializeIntertital() => Note(nameof(IntializeIntertital));

    public void loadInterstital(bool alternate) => Note(nameof(loadInterstital), alternate);

    private void Note(string method, params object?[] args)
    {
        Records.Add(new Call(method, args));
        if (Failing.Contains(method))
            throw new ActivityFailure(method);
    }
}

/// <summary>What a <see cref="RecordingActivity"/> throws when told to.</summary>
public sealed class ActivityFailure(string method) : InvalidOperationException($"{method} failed on purpose")
{
    public string Method { get; } = method;
}
