namespace Quillot.Game;

/// <summary>
/// Where the shell's outward links go: the app's store page (Share, Rate) and the maker's developer
/// page (the exit prompt's games button), and the score server's base address. All empty by default:
/// a button whose address is empty logs one line and does nothing else, and without a score server
/// no score is sent and the leaderboard says to try again later.
/// </summary>
public sealed record ShellSettings
{
    /// <summary>The settings of this run; the app replaces it at start-up.</summary>
    public static ShellSettings Current = new();

    public string StorePage { get; init; } = "";

    public string DeveloperPage { get; init; } = "";

    /// <summary>The public page the championship screen asks for to tell whether the player is online; only success counts.</summary>
    public string ProbeUrl { get; init; } = "https://example.com/";

    /// <summary>The score server's base address, ending in "/" (the endpoints are appended to it); empty: none.</summary>
    public string ScoreServer { get; init; } = "";

    public static readonly IReadOnlyList<SettingOption> Options =
    [
        new("--store-page", "QUILLOT_STORE_PAGE", "the app's store page (Share, Rate; empty: none)"),
        new("--developer-page", "QUILLOT_DEVELOPER_PAGE", "the maker's page of other games (empty: none)"),
        new("--probe-url", "QUILLOT_PROBE_URL", "the page the championship screen fetches to check the connection"),
        new("--score-server", "QUILLOT_SCORE_SERVER", "base address of the score server, e.g. http://127.0.0.1:5090/ (empty: none)"),
    ];

    public static bool IsOption(string option) => SettingOption.Find(Options, option) is not null;

    public static ShellSettings FromEnvironment(Func<string, string?> variable)
    {
        var settings = new ShellSettings();
        foreach (var (option, name, _) in Options)
            if (variable(name) is { } value)
                settings = settings.With(option, value, name);
        return settings;
    }

    /// <summary>A copy with one option set; an address that is not an absolute http or https address is refused.</summary>
    public ShellSettings With(string option, string value, string? source = null)
    {
        var address = value.Trim();
        if (address.Length > 0 && !(Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)))
            throw new ArgumentException($"{source ?? option} takes an http or https address, not '{LogText.Clip(value)}'.");
        return option switch
        {
            "--store-page" => this with { StorePage = address },
            "--developer-page" => this with { DeveloperPage = address },
            "--probe-url" => this with { ProbeUrl = address },
            // The endpoints are appended straight to the base, so it must end in "/".
            "--score-server" => this with { ScoreServer = address.Length == 0 || address.EndsWith('/') ? address : address + "/" },
            _ => throw new ArgumentException($"Unknown option {option}."),
        };
    }
}
