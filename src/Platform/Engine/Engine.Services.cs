using Quillot.Platform.AdSdk;
using Quillot.Platform.Backend;
using Quillot.Platform.Device;
using Quillot.Platform.Net;

namespace Quillot.Platform.Engine;

// Services of the run that are not about the frame: the web, the ad SDKs, the device, the screen's sleep.
public sealed partial class Engine
{
    // One HttpClient for the whole process, however many engines a test run makes.
    private static readonly Lazy<HttpService> SharedHttp = new(() => new HttpService());

    private AdSdks? ads;

    /// <summary>The HTTP client of the run; tests pass their own to the constructor.</summary>
    public IHttp Http { get; set; }

    /// <summary>The ad SDKs of the run: the desktop stand-ins unless a test (or the app) sets others.</summary>
    public AdSdks Ads
    {
        get => ads ??= AdSdks.Desktop(this);
        set => ads = value;
    }

    /// <summary>The device details the game may report; null until the app or a test sets them.</summary>
    public DeviceInfo? Device { get; set; }

    /// <summary>The local user signed in to the platform's social services (see <see cref="Social"/>).</summary>
    public bool LocalUserSignedIn { get; internal set; }

    private bool keepScreenOn;

    /// <summary>Whether the game asked the screen never to sleep; a backend that can keeps it awake while set.</summary>
    public bool KeepScreenOn
    {
        get => keepScreenOn;
        set
        {
            if (value == keepScreenOn)
                return;
            keepScreenOn = value;
            (Backend as IScreenSleep)?.KeepScreenOn(value);
        }
    }

    /// <summary>A root object that belongs to no scene and lives for the run (made before any scene loads, or by services).</summary>
    public GameObject CreateSurvivor(string name)
    {
        var root = new GameObject(this, name, null, null);
        survivors.Add(root);
        return root;
    }
}
