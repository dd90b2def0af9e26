using Quillot.Platform.AdSdk.Desktop;
using Quillot.Platform.AdSdk.Factory;
using Quillot.Platform.AdSdk.Placement;
using Quillot.Platform.AdSdk.Zone;

namespace Quillot.Platform.AdSdk;

/// <summary>The ad SDKs of one run, one of each kind.</summary>
public sealed class AdSdks
{
    public required IFactoryAdSdk Factory { get; init; }

    public required IZoneAdSdk Zone { get; init; }

    public required IPlacementAdSdk Placement { get; init; }

    /// <summary>The stand-ins of the desktop: every ad fills with our own placeholder, drawn by the engine.</summary>
    public static AdSdks Desktop(Engine.Engine engine) => new()
    {
        Factory = new DesktopFactoryAdSdk(engine),
        Zone = new DesktopZoneAdSdk(engine),
        Placement = new DesktopPlacementAdSdk(engine),
    };
}
