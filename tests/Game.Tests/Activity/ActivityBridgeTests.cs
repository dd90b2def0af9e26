/*
 * Checks how a call made by name through ActivityBridge reaches the activity registered under its
 * class name. The first class registers a RecordingActivity as each test instance is built and
 * unregisters it in Dispose; xUnit builds a new instance per case, so the log starts empty. The
 * second class boots the whole game and uses the desktop activity through the same bridge. The
 * registration is static, so both classes sit in one collection, whose tests do not run in
 * parallel.
 */
using Quillot.Platform.Activity;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Activity;

[Collection("statics")]
public sealed class ActivityBridgeTests : IDisposable
{
    private readonly RecordingActivity activity = RecordingActivity.Install();

    /// <summary>
    /// Also runs after the test that has unregistered the name itself, so Unregister has to accept
    /// a name that is no longer there.
    /// </summary>
    public void Dispose() => ActivityClass.Unregister(ActivityBridge.ActivityClassName);

    /// <summary>
    /// Each row is the method, its arguments and the line Call.ToString makes of them: joined by
    /// commas without spaces or quotes, so 0 and 0 give "setAdLayout(0,0)". Text "1" and number 1
    /// would read the same there, which is why the test compares the arguments too.
    /// </summary>
    public static TheoryData<string, object?[], string> EveryMethod => new()
    {
        { "setBuildForGplay", ["1"], "setBuildForGplay(1)" },
        { "isLogin", [], "isLogin()" },
        { "onSignInButtonClicked", [], "onSignInButtonClicked()" },
        { "set_AppId", ["1015"], "set_AppId(1015)" },
        { "hideSplashView", [], "hideSplashView()" },
        { "exit_Activity", [], "exit_Activity()" },
        { "onShowLeaderboardsRequested", [], "onShowLeaderboardsRequested()" },
        { "ShareOption", [" check it out 'Quillot Train' -"], "ShareOption( check it out 'Quillot Train' -)" },
        { "submitScoreOnGBoard", [1234, "Desert Best Score"], "submitScoreOnGBoard(1234,Desert Best Score)" },
        { "hideAds", [true], "hideAds(True)" },
        { "hideAds", [false], "hideAds(False)" },
        { "setAdLayout", [0, 0], "setAdLayout(0,0)" },
        { "IntializeIntertital", [], "IntializeIntertital()" },
        { "loadInterstital", [true], "loadInterstital(True)" },
    };

    [Theory]
    [MemberData(nameof(EveryMethod))]
    public void Each_call_reaches_the_activity_once_with_its_arguments(string method, object?[] args, string line)
    {
        ActivityBridge.Call(method, args);
        Assert.Equal([line], activity.Calls);
        // Same values of the same types: an int 0 is not a false.
        Assert.Equal(args, activity.Records.Single().Args);
    }

    [Fact]
    public void Results_come_back_from_the_activity()
    {
        // LoggedIn starts false and is changed between two calls, so an answer remembered from the
        // first would fail the second.
        Assert.False(ActivityBridge.Call<bool>("isLogin"));
        activity.LoggedIn = true;
        Assert.True(ActivityBridge.Call<bool>("isLogin"));
        activity.ShareAnswer = "shared";
        Assert.Equal("shared", ActivityBridge.Call<string>("ShareOption", "text"));
    }

    [Theory]
    [InlineData("hideAds", true)]
    [InlineData("isLogin", null)]
    [InlineData("submitScoreOnGBoard", 5)]
    public void An_error_in_the_activity_reaches_the_caller_unchanged(string method, object? arg)
    {
        // A row carries one argument: the leaderboard name is added here, and the null of isLogin
        // is dropped for an empty list.
        object?[] args = method switch
        {
            "hideAds" => [arg],
            "submitScoreOnGBoard" => [arg, "Jungle Best Score"],
            _ => [],
        };
        activity.Failing.Add(method);
        // Covers the call with a result and the one without. Assert.Throws wants the exact type,
        // so an ActivityFailure wrapped in another exception fails the test.
        var error = method == "isLogin"
            ? Assert.Throws<ActivityFailure>(() => ActivityBridge.Call<bool>(method, args))
            : Assert.Throws<ActivityFailure>(() => ActivityBridge.Call(method, args));
        Assert.Equal(method, error.Method);
        // Each call takes handles of its own, so the next one goes through.
        ActivityBridge.Call("hideSplashView");
        // The failed call is listed too, because Note records before it throws.
        Assert.Equal([method, "hideSplashView"], activity.Records.Select(c => c.Method));
    }

    [Fact]
    public void Handles_released_after_a_failed_call_are_unusable()
    {
        activity.Failing.Add("hideAds");
        // Declared outside the lambda so that both handles can still be tried after the using
        // statements have disposed them.
        ActivityClass? cls = null;
        ActivityObject? ctx = null;
        Assert.Throws<ActivityFailure>(() =>
        {
            using (cls = new ActivityClass(ActivityBridge.ActivityClassName))
            using (ctx = cls.GetStatic("ctx"))
                ctx.Call("hideAds", true);
        });
        Assert.Throws<ObjectDisposedException>(() => ctx!.Call("hideAds", false));
        Assert.Throws<ObjectDisposedException>(() => cls!.GetStatic("ctx"));
        // Only the failing hideAds(true) was recorded; neither use of a released handle reached
        // the activity.
        Assert.Single(activity.Records);
    }

    [Fact]
    public void Calls_the_activity_cannot_take_fail_in_the_caller()
    {
        Assert.Throws<MissingMethodException>(() => ActivityBridge.Call("showRewardVideo"));
        // The method exists but takes one argument, so a matching name alone is not enough.
        Assert.Throws<MissingMethodException>(() => ActivityBridge.Call("hideAds"));
        using (var cls = new ActivityClass(ActivityBridge.ActivityClassName))
            Assert.Throws<MissingFieldException>(() => cls.GetStatic("instance"));
        ActivityClass.Unregister(ActivityBridge.ActivityClassName);
        Assert.Throws<InvalidOperationException>(() => ActivityBridge.Call("hideSplashView"));
        Assert.Empty(activity.Records);
    }
}

[Collection("statics")]
public sealed class DesktopActivityBootTests
{
    [Fact]
    public void The_game_boots_with_the_desktop_activity_above_every_scene()
    {
        GameStatics.ResetAll();
        using var store = SqliteSettingsStore.InMemory();
        using var host = new HeadlessHost(GameBoot.Boot, store: store);
        try
        {
            host.RunFrames();
            var activity = GameObject.Find(DesktopActivity.ObjectName);
            Assert.NotNull(activity);
            // The shell's creation step found the player signed out and started the sign-in.
            Assert.True(ActivityBridge.Call<bool>("isLogin"));
            // The splash covers the first second, then the shell hides it.
            Assert.True(activity!.FindChild("ActivitySplash")!.ActiveSelf);
            host.RunSeconds(1.05f);
            Assert.False(activity.FindChild("ActivitySplash")!.ActiveSelf);

            // Opened before the scene change, so the overlay has to outlive the load to be drawn
            // at the end.
            ActivityBridge.Call("onShowLeaderboardsRequested");
            SceneManager.LoadScene(GameScenes.Puzzle);
            host.RunFrames(2);
            Assert.Same(activity, GameObject.Find(DesktopActivity.ObjectName));
            // Drawn last, over the freshly loaded board.
            Assert.Equal("Close", host.Draws.Last().Text);
        }
        finally
        {
            // Boot registered the desktop activity in static state, which would otherwise stay for
            // later tests even when an assertion fails.
            ActivityClass.Unregister(ActivityBridge.ActivityClassName);
            GameStatics.ResetAll();
        }
    }
}
