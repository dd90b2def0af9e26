/*
 * Checks where AdSettings takes its values from: the defaults of a new instance, then
 * FromEnvironment, which asks a lookup function for each variable, then With, which applies one
 * option on top. Refused values must raise an ArgumentException that names the option or variable
 * at fault. The lookup is passed in as a delegate, so the tests neither read nor change the real
 * process environment.
 */
namespace Quillot.Game.Tests.Ads;

/// <summary>The ad settings' defaults and their overrides from the environment and the command line.</summary>
public sealed class AdSettingsTests
{
    [Fact]
    public void The_defaults_are_the_builds_values_and_no_server()
    {
        var s = new AdSettings();

        Assert.Equal("1015", s.GameId);
        Assert.Equal([5], s.BannerSources);
        Assert.Equal([1, 5], s.InterstitialSources);
        Assert.Equal([1], s.RewardedSources);
        // Without a server base, the page URL and the server paths are empty as well, not bare
        // relative paths.
        Assert.Equal("", s.ServerBase);
        Assert.Equal("", s.ConfigPageUrl);
        Assert.Equal("", s.ServerPath(AdEngine.BannerPath));
        Assert.NotEqual("", s.StoreAddress);
    }

    [Fact]
    public void The_environment_sets_what_it_names_and_options_override_it()
    {
        var env = new Dictionary<string, string>
        {
            ["QUILLOT_AD_SERVER"] = "http://127.0.0.1:5080/",
            ["QUILLOT_INTER_SOURCES"] = " 1, 4 ,6",
            ["QUILLOT_GAME_ID"] = "2020",
        };
        // GetValueOrDefault gives null for a variable missing from the dictionary. The game id
        // goes from 2020 to 3030 because With is applied last.
        var s = AdSettings.FromEnvironment(env.GetValueOrDefault).With("--game-id", "3030");

        // The base ends in a slash, yet the joined address has just one before the path.
        Assert.Equal("http://127.0.0.1:5080/android/jsads1.aspx", s.ConfigPageUrl);
        Assert.Equal("http://127.0.0.1:5080/sdk/inter.aspx", s.ServerPath(AdEngine.InterstitialPath));
        Assert.Equal([1, 4, 6], s.InterstitialSources);
        Assert.Equal("3030", s.GameId);
        // A page address given in full wins over the one built from the server base.
        Assert.Equal("http://elsewhere/page", s.With("--ad-page", "http://elsewhere/page").ConfigPageUrl);
    }

    /// <summary>
    /// The address rows cover a missing scheme, a scheme other than http or https, a missing host
    /// and a relative path. An empty store address is refused, while the server and page addresses
    /// may be empty.
    /// </summary>
    [Theory]
    [InlineData("--banner-sources", "5;6")]
    [InlineData("--reward-sources", "one")]
    [InlineData("--no-such-option", "1")]
    [InlineData("--ad-server", "127.0.0.1:5080")]
    [InlineData("--ad-server", "localhost")]
    [InlineData("--ad-server", "/sdk")]
    [InlineData("--ad-server", "ftp://127.0.0.1/")]
    [InlineData("--ad-server", "file:///tmp/ads")]
    [InlineData("--ad-server", "http://")]
    [InlineData("--ad-page", "jsads1.aspx")]
    [InlineData("--store-address", "")]
    [InlineData("--store-address", "quillot-train.app/store")]
    public void A_bad_option_source_list_or_address_is_refused_under_its_option(string option, string value)
    {
        var e = Assert.Throws<ArgumentException>(() => new AdSettings().With(option, value));
        // The message for an unknown option has words before the name; removing them lets one
        // check serve every row.
        Assert.StartsWith(option, e.Message.Replace("Unknown ad option ", ""));
    }

    [Theory]
    [InlineData("--ad-server", " http://127.0.0.1:5080 ", "http://127.0.0.1:5080")]
    [InlineData("--ad-server", "", "")]
    [InlineData("--ad-page", "https://ads.example/page?x=1", "https://ads.example/page?x=1")]
    [InlineData("--ad-page", "  ", "")]
    [InlineData("--store-address", "HTTPS://quillot-train.app/store", "HTTPS://quillot-train.app/store")]
    public void An_absolute_web_address_or_nothing_is_taken(string option, string value, string kept)
    {
        var s = new AdSettings().With(option, value);
        // ConfigPageAddress is what the option itself set, whereas ConfigPageUrl can also be
        // derived from the server base.
        Assert.Equal(kept, option switch
        {
            "--ad-server" => s.ServerBase,
            "--ad-page" => s.ConfigPageAddress,
            _ => s.StoreAddress,
        });
    }

    [Theory]
    [InlineData("QUILLOT_AD_SERVER", "127.0.0.1:5080")]
    [InlineData("QUILLOT_AD_PAGE", "nowhere")]
    [InlineData("QUILLOT_REWARD_SOURCES", "1;4")]
    public void A_bad_environment_value_is_reported_under_its_variable(string variable, string value)
    {
        // Answers for the tested variable only, so no other value can cause the exception.
        var e = Assert.Throws<ArgumentException>(() =>
            AdSettings.FromEnvironment(name => name == variable ? value : null));
        Assert.StartsWith(variable + " takes ", e.Message);
    }

    [Fact]
    public void Every_option_has_its_own_variable_and_is_accepted()
    {
        Assert.Equal(AdSettings.Options.Count, AdSettings.Options.Select(o => o.Variable).Distinct().Count());
        // Picks a value by the option's name: a web address for address options, otherwise "1",
        // which passes both as an id and as a source list. An option taking another kind of value
        // needs its own case here.
        foreach (var (option, _, _) in AdSettings.Options)
            Assert.NotNull(new AdSettings().With(option, option.Contains("address") || option.StartsWith("--ad-") ? "http://127.0.0.1:1" : "1"));
    }
}
