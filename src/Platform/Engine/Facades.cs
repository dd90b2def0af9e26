using System.Numerics;

namespace Quillot.Platform.Engine;

/// <summary>Game time of the running engine. Game time stands still while <see cref="TimeScale"/> is 0.</summary>
public static class Time
{
    private static Clock C => Engine.Current.Clock;

    public const float FixedDeltaTime = Clock.FixedPeriod;

    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }

    /// <summary>Seconds of game time since the engine started; inside a fixed step, the time of that step.</summary>
    public static float GameTime => (float)(C.InFixedStep ? C.FixedTime : C.GameTime);

    /// <summary>Seconds since the engine started, whatever the time scale.</summary>
    public static float UnscaledTime => (float)C.UnscaledTime;

    /// <summary>Game seconds of this frame (the fixed period inside a fixed step).</summary>
    public static float DeltaTime => C.CurrentDelta;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static int FrameCount => C.FrameCount;
}

/// <summary>The primary pointer and the back key as the running frame sees them.</summary>
public static class Input
{
    private static InputState S => Engine.Current.Input;

    public static bool PointerDown => S.Frame.PointerDown;
    public static bool PointerUp => S.Frame.PointerUp;
    public static bool PointerHeld => S.Frame.PointerHeld;
    public static Vector2 PointerPosition => S.Frame.PointerPosition;

    /// <summary>Where the current (or last) press began.</summary>
    public static Vector2 PressPosition => S.PressPosition;

    public static bool BackDown => S.Frame.BackDown;
    public static bool BackUp => S.Frame.BackUp;
}

/// <summary>The game's viewport (SW x SH).</summary>
public static class Screen
{
    public static int Width => Engine.Current.Backend.ScreenWidth;
    public static int Height => Engine.Current.Backend.ScreenHeight;

    /// <summary>The screen's orientation as the game last set it; a desktop window is always landscape.</summary>
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Keeps the screen from sleeping while set (the platform's never-sleep setting).</summary>
    public static bool NeverSleep { get => Engine.Current.KeepScreenOn; set => Engine.Current.KeepScreenOn = value; }
}

public enum ScreenOrientation { Portrait, LandscapeLeft, LandscapeRight }

/// <summary>Scenes by name and by index; loads happen at the end of the frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => Engine.Current.Scenes.RequestLoad(name);
    public static void LoadScene(int index) => Engine.Current.Scenes.RequestLoad(index);
    public static string ActiveSceneName => Engine.Current.Scenes.ActiveName;
    public static int ActiveSceneIndex => Engine.Current.Scenes.ActiveIndex;
}

/// <summary>Pictures and sounds by asset path.</summary>
public static class Assets
{
    /// <param name="onFirstDraw">Decode it only when it is first drawn (see <see cref="AssetLoader.LoadTexture"/>).</param>
    public static Texture? LoadTexture(string path, bool onFirstDraw = false) => Engine.Current.Assets.LoadTexture(path, onFirstDraw);
    public static AudioClip? LoadClip(string path) => Engine.Current.Assets.LoadClip(path);
}

/// <summary>The settings store of the running engine.</summary>
public static class Prefs
{
    private static Store.ISettingsStore S => Engine.Current.Store;

    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static int[] GetIntArray(string key) => S.GetIntArray(key);
    public static void SetIntArray(string key, int[] values) => S.SetIntArray(key, values);
}

/// <summary>Platform services that are not about the frame: opening a web address, closing the app.</summary>
public static class Application
{
    public static void OpenUrl(string url) => Engine.Current.Backend.OpenUrl(url);

    /// <summary>Asks the app to close after this frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();
}

/// <summary>The HTTP client of the running engine.</summary>
public static class Network
{
    private static Net.IHttp H => Engine.Current.Http;

    public static Net.HttpRequest Get(string url, int replyLimit = Net.IHttp.DefaultReplyLimit) => H.Get(url, replyLimit);

    public static Net.HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields,
        int replyLimit = Net.IHttp.DefaultReplyLimit) => H.PostForm(url, fields, replyLimit);

    /// <summary>Whether the device has a network connection at all.</summary>
    public static bool IsReachable => H.IsReachable;
}

/// <summary>
/// The platform's social sign-in of the local user. The desktop has no social network behind it,
/// so the sign-in succeeds at once, locally, and reports that to the caller.
/// </summary>
public static class Social
{
    public static bool LocalUserAuthenticated => Engine.Current.LocalUserSignedIn;

    public static void AuthenticateLocalUser(Action<bool>? done = null)
    {
        Engine.Current.LocalUserSignedIn = true;
        done?.Invoke(true);
    }
}
