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
        var s = AdSettings.FromEnvironment(env.GetValueOrDefault).With("--game-id", "3030");

        Assert.Equal("http://127.0.0.1:5080/android/jsads1.aspx", s.ConfigPageUrl);
        Assert.Equal("http://127.0.0.1:5080/sdk/inter.aspx", s.ServerPath(AdEngine.InterstitialPath));
        Assert.Equal([1, 4, 6], s.InterstitialSources);
        Assert.Equal("3030", s.GameId);
        Assert.Equal("http://elsewhere/page", s.With("--ad-page", "http://elsewhere/page").ConfigPageUrl);
    }

    [Theory]
    [InlineData("--banner-sources", "5;6")]
    [InlineData("--reward-sources", "one")]
    [InlineData("--no-such-option", "1")]
    public void A_bad_option_or_source_list_is_refused(string option, string value) =>
        Assert.Throws<ArgumentException>(() => new AdSettings().With(option, value));

    [Fact]
    public void Every_option_has_its_own_variable_and_is_accepted()
    {
        Assert.Equal(AdSettings.Options.Count, AdSettings.Options.Select(o => o.Variable).Distinct().Count());
        foreach (var (option, _, _) in AdSettings.Options)
            Assert.NotNull(new AdSettings().With(option, "1"));
    }
}
