using Quillot.LocalServers;
using Quillot.Game.Tests.Championship;
using Quillot.Game.Tests.Play;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.AdSdk.Desktop;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.EndToEnd;

/// <summary>
/// One whole run as a player meets the game, against our local servers on 127.0.0.1 (ad
/// configuration, score table and connection probe in one): first start, privacy, the menu, a level
/// won and its score submitted, the leaderboard, a championship fight, a rewarded video with its
/// reward claimed, and out through the exit prompt; then a restart on the same settings file.
/// </summary>
[Collection("statics")]
public sealed class WholeRunTests
{
    [Fact]
    public async Task A_whole_run_and_a_restart_keep_everything_the_player_earned()
    {
        var folder = Directory.CreateTempSubdirectory("quillot-whole-run-").FullName;
        var file = Path.Combine(folder, "settings.db");
        using var scores = ScoreServer.Open(Path.Combine(folder, "scores.db"));
        await using var server = await AdConfigServer.StartAsync(0, scores);
        server.Reply(AdConfigServer.BannerPath, "5").Reply(AdConfigServer.InterstitialPath, "1#5~1")
            .Reply(AdConfigServer.RewardedPath, "1").Reply(AdConfigServer.PagePath, "ok");
        void Servers()
        {
            AdSettings.Current = new AdSettings { ServerBase = server.BaseAddress };
            ShellSettings.Current = new ShellSettings { ScoreServer = server.BaseAddress + "/", ProbeUrl = server.BaseAddress + AdConfigServer.PagePath };
        }

        string name;
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store))
        {
            Servers();
            s.Host.RunFrames(1);
            Assert.True(s.Visible("PrivacyPolicy_Prompt"));
            s.Host.RunSeconds(1.1f);
            s.Click("Accept");
            s.ToMenu();

            // A level won by taps, a new best, a name typed and submitted.
            s.PlayJungleLevel(1);
            ShellFlowTests.PlayScript(s, PlayThroughTests.Level1);
            Assert.True(s.RunUntilScene(GameScenes.LevelResult, 5));
            CloseAdvert(s);
            Assert.True(s.Visible("Panel - SubmitBoard"));
            s.Host.Backend.Type("Zoë Runner");
            s.Host.RunFrames(1);
            s.Click("SubmitButton");
            Assert.True(s.RunUntilReply(() => Label(s, "NoticeBoardText") != "Submitting Score..."));
            Assert.Equal("Submit Score Successfully!!!", Label(s, "NoticeBoardText"));
            s.Click("OkName");

            // The leaderboard lists the player's record as the own row.
            s.Click("Panel-LevelComplete/Button - MainMenu");
            Assert.True(s.RunUntilScene(GameScenes.Menu, 5));
            s.Back();
            s.Click("Button - WorldRanking");
            Assert.True(s.RunUntilScene(ScoreBoardScene.Name, 5));
            var board = s.Find("UI Root")!.GetComponent<ScoreUI>()!;
            Assert.True(s.RunUntilReply(() => board.AllClickEvent));
            Assert.Equal("Zoë Runner", s.Find("Name_0")!.GetComponent<UiLabel>()!.Text);
            Assert.Equal("strip_selected", board.Strip[0].GetComponent<UiSprite>()!.SpriteName);
            s.Click("UI Root/OK");
            Assert.True(s.RunUntilScene(GameScenes.Menu, 5));

            // A championship fight, won, and back to the bracket.
            s.Click("Button - Play");
            s.Click("Button - Tournament");
            Assert.True(s.RunUntilScene(GameScenes.Championship, 5));
            TourPlay.ChooseFirstCard(s);
            TourPlay.AwaitGo(s, 40);
            TourPlay.Fight(s, 2);
            Assert.True(s.RunUntilScene(GameScenes.ChampionshipResult, 5));
            CloseAdvert(s);
            Assert.Equal(12, s.Store.GetInt(Championships.StageKey(1)));
            s.Click("Panel-LevelComplete/Button - MainMenu");
            Assert.True(s.RunUntilScene(GameScenes.Menu, 5));

            // A rewarded video from the local server's list, watched to its end, the reward claimed.
            s.Back();
            s.Click("OfferButton");
            CloseAdvert(s);
            Assert.True(s.Host.RunUntil(() => s.Visible("VideoAddCongoPrompt"), 60));
            s.Click("VideoAddCongoPrompt/videoBg/okBtn");
            Assert.Equal(1, s.Store.GetInt("Total_money"));

            // Out through the exit prompt.
            name = s.Store.GetString("NameId");
            s.Back();
            Assert.True(norvane_engine.is_show_prompt);
            var exit = s.Shell.PromptButtonRect(s.Shell.txt_exit!, 5, 255);
            s.Host.Tap(exit.X + exit.Width / 2, exit.Y + exit.Height / 2);
            Assert.True(s.Host.Engine.QuitRequested);
        }

        // A restart: no privacy question, level 2 open, the best, the name, the coins and the count of
        // fights' levels kept; the bracket itself begins afresh, as every start does.
        using (var store = SqliteSettingsStore.Open(file))
        using (var s = new ShellSession(store))
        {
            Servers();
            s.Host.RunFrames(1);
            Assert.False(s.Visible("PrivacyPolicy_Prompt"));
            s.ToMenu();
            Assert.Equal([1, 1, .. new int[23]], store.GetIntArray("LevelArray1"));
            Assert.True(store.GetIntArray("Mode_1_Score")[0] > 0);
            Assert.Equal(name, store.GetString("NameId"));
            Assert.Equal(1, store.GetInt("Total_money"));
            Assert.Equal(4, store.GetInt(Championships.LevelKey(1)));
            Assert.False(store.HasKey(Championships.StageKey(1)));
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Waits for the placeholder advert (the result screens' interstitial, the offer's video) and closes it once it may be.</summary>
    private static void CloseAdvert(ShellSession s)
    {
        Assert.True(s.RunUntilReply(() => s.Find(PlaceholderAdScreen.ObjectName + "/Close")?.ActiveInHierarchy == true, 20),
            "no advert to close");
        s.Click(PlaceholderAdScreen.ObjectName + "/Close");
        s.Host.RunFrames(2);
        Assert.Null(s.Find(PlaceholderAdScreen.ObjectName));
    }

    private static string Label(ShellSession s, string name) => s.Find(name)?.GetComponent<UiLabel>()?.Text ?? "";
}
