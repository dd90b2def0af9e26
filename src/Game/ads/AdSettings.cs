using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// The build's advertising settings: where the ad-configuration server is, which sources each
/// kind accepts, and the account ids of the ad networks. Defaults are the build's values; the
/// command line and the environment may override each one (see <see cref="Options"/>). An empty
/// server address means there is no server: every exchange fails at once, without traffic.
/// </summary>
public sealed record AdSettings
{
    /// <summary>The settings of this run; the app replaces it at start-up.</summary>
    public static AdSettings Current = new();

    /// <summary>Base address of the ad-configuration server, e.g. "http://127.0.0.1:5000"; empty: none.</summary>
    public string ServerBase { get; init; } = "";

    /// <summary>The ad-config page; when not given, the server base followed by "/android/jsads1.aspx".</summary>
    public string? ConfigPageAddress { get; init; }

    /// <summary>A config page that answers exactly this text switches the activity's own banner off for the run.</summary>
    public string StoreAddress { get; init; } = "https://quillot-train.app/store";

    public string GameId { get; init; } = "1015";

    public string PackageName { get; init; } = "quillot-train";

    public string AppName { get; init; } = "Quillot Train";

    public int[] BannerSources { get; init; } = [AdNetworkCode.NET_NATIVE_ACTIVITY];

    public int[] InterstitialSources { get; init; } = [AdNetworkCode.NET_FACTORY_SDK, AdNetworkCode.NET_NATIVE_ACTIVITY];

    public int[] RewardedSources { get; init; } = [AdNetworkCode.NET_FACTORY_SDK];

    public string ZoneAppId { get; init; } = "quillot-zone-app";

    public string InterstitialZoneId { get; init; } = "quillot-zone-inter";

    public string AdViewZoneId { get; init; } = "quillot-zone-banner";

    public string CurrencyZoneId { get; init; } = "quillot-zone-reward";

    public string PlacementBannerId { get; init; } = "1015_1";

    public string PlacementInterstitialId { get; init; } = "1015_2";

    public string PlacementRewardedId { get; init; } = "1015_3";

    public string ConfigPageUrl => ConfigPageAddress ?? (ServerBase.Length == 0 ? "" : ServerBase.TrimEnd('/') + "/android/jsads1.aspx");

    /// <summary>The address of one configuration path; empty when there is no server.</summary>
    public string ServerPath(string path) => ServerBase.Length == 0 ? "" : ServerBase.TrimEnd('/') + path;

    /// <summary>Command-line option, environment variable and what each sets.</summary>
    public static readonly IReadOnlyList<SettingOption> Options =
    [
        new("--ad-server", "QUILLOT_AD_SERVER", "base address of the ad-configuration server (empty: none)"),
        new("--ad-page", "QUILLOT_AD_PAGE", "address of the ad-config page (empty: none)"),
        new("--store-address", "QUILLOT_STORE_ADDRESS", "config-page text that switches the activity banner off"),
        new("--game-id", "QUILLOT_GAME_ID", "the game's number at the maker's servers"),
        new("--banner-sources", "QUILLOT_BANNER_SOURCES", "accepted banner sources, e.g. 5"),
        new("--inter-sources", "QUILLOT_INTER_SOURCES", "accepted interstitial sources, e.g. 1,5"),
        new("--reward-sources", "QUILLOT_REWARD_SOURCES", "accepted rewarded-video sources, e.g. 1"),
        new("--zone-app-id", "QUILLOT_ZONE_APP_ID", "zone-based SDK app id"),
        new("--zone-inter", "QUILLOT_ZONE_INTER", "zone-based SDK interstitial zone"),
        new("--zone-banner", "QUILLOT_ZONE_BANNER", "zone-based SDK banner zone"),
        new("--zone-reward", "QUILLOT_ZONE_REWARD", "zone-based SDK rewarded (currency) zone"),
        new("--placement-banner", "QUILLOT_PLACEMENT_BANNER", "placement-based SDK banner placement"),
        new("--placement-inter", "QUILLOT_PLACEMENT_INTER", "placement-based SDK interstitial placement"),
        new("--placement-reward", "QUILLOT_PLACEMENT_REWARD", "placement-based SDK rewarded placement"),
    ];

    /// <summary>The defaults with every variable of <see cref="Options"/> that the environment sets.</summary>
    /// <exception cref="ArgumentException">A value is refused; the message names the variable.</exception>
    public static AdSettings FromEnvironment(Func<string, string?> variable)
    {
        var settings = new AdSettings();
        foreach (var (option, name, _) in Options)
            if (variable(name) is { } value)
                settings = settings.Set(option, value, name);
        return settings;
    }

    public static bool IsOption(string option) => SettingOption.Find(Options, option) is not null;

    /// <summary>A copy with one option set; a source list or an address that does not parse is refused.</summary>
    /// <exception cref="ArgumentException">A value is refused; the message names the option.</exception>
    public AdSettings With(string option, string value) => Set(option, value, option);

    // "source" is what the player wrote the value under, the option or the variable, so an error points at it.
    private AdSettings Set(string option, string value, string source) => option switch
    {
        "--ad-server" => this with { ServerBase = Address(source, value, mayBeEmpty: true) },
        "--ad-page" => this with { ConfigPageAddress = Address(source, value, mayBeEmpty: true) },
        "--store-address" => this with { StoreAddress = Address(source, value, mayBeEmpty: false) },
        "--game-id" => this with { GameId = value },
        "--banner-sources" => this with { BannerSources = Codes(source, value) },
        "--inter-sources" => this with { InterstitialSources = Codes(source, value) },
        "--reward-sources" => this with { RewardedSources = Codes(source, value) },
        "--zone-app-id" => this with { ZoneAppId = value },
        "--zone-inter" => this with { InterstitialZoneId = value },
        "--zone-banner" => this with { AdViewZoneId = value },
        "--zone-reward" => this with { CurrencyZoneId = value },
        "--placement-banner" => this with { PlacementBannerId = value },
        "--placement-inter" => this with { PlacementInterstitialId = value },
        "--placement-reward" => this with { PlacementRewardedId = value },
        _ => throw new ArgumentException($"Unknown ad option {option}."),
    };

    // A server address is used as it is written, so a relative or non-web one is refused at start
    // rather than failing every exchange of the run. Empty means "no server" where that is allowed.
    private static string Address(string source, string value, bool mayBeEmpty)
    {
        var address = value.Trim();
        if (address.Length == 0 && mayBeEmpty)
            return address;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0)
            return address;
        throw new ArgumentException(
            $"{source} takes an absolute http or https address such as http://127.0.0.1:5080{(mayBeEmpty ? " (or nothing, for none)" : "")}, not '{LogText.Clip(value)}'.");
    }

    private static int[] Codes(string source, string value)
    {
        var pieces = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var codes = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out codes[i]))
                throw new ArgumentException($"{source} takes source codes separated by commas, not '{LogText.Clip(value)}'.");
        return codes;
    }
}
