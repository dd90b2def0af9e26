/*
 * Walks the real game through a ShellSession: clicks and the back key go in, frames or seconds are
 * run, and the visible objects, label texts and stored values are checked. The tests cover the
 * sorry and loading prompts, the interstitial-loading prompt and the reward prompt that
 * AdEngine.rewardDue opens. That flag, Time.TimeScale and AdLoading.instance are static, so the
 * class shares the "statics" collection and restores the time scale it changes.
 */
using Quillot.Game.Tests.Shell;
using Quillot.Platform.AdSdk.Desktop;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Ads;

/// <summary>The ad prompts over every screen and the menu's reward offer, walked as a player in the real game.</summary>
[Collection("statics")]
public sealed class PromptAndOfferTests
{
    /// <summary>
    /// The stored acceptance has to be in place before the walk to the menu. The caller disposes
    /// the session.
    /// </summary>
    private static ShellSession Menu()
    {
        var s = new ShellSession();
        s.Store.SetInt("PrivacyPolicyAccepted", 1);
        s.ToMenu();
        return s;
    }

    [Fact]
    public void Without_an_ad_server_the_offer_says_sorry_and_ok_closes_it()
    {
        using var s = Menu();
        Assert.True(s.Visible("OfferButton"));
        s.Click("OfferButton");
        Assert.True(s.Visible("AdLoading/SorryPrompt"));
        // The prompt holds the screen: the Play button beneath does nothing.
        s.Click("AdLoading/SorryPrompt/Shade");
        Assert.True(s.Visible("Panel - Main"));
        s.Click("AdLoading/SorryPrompt/OK");
        Assert.False(s.Visible("AdLoading/SorryPrompt"));
        s.Click("Button - Play");
        Assert.True(s.Visible("Panel - PlaySelection"));
    }

    [Fact]
    public void While_a_prompt_is_up_the_back_key_still_walks_the_pages_beneath_and_clicks_stay_with_the_prompt()
    {
        using var s = Menu();
        s.Click("OfferButton");
        Assert.True(s.Visible("AdLoading/SorryPrompt"));
        // A click where Play is drawn lands on the prompt.
        s.Click("Button - Play");
        // Visible checks the result of the click, not the click itself: the prompt took it, so the
        // page did not change.
        Assert.False(s.Visible("Panel - PlaySelection"));

        s.Back();
        s.Host.RunFrames();
        Assert.True(s.Visible("Panel - Exit"));
        Assert.True(norvane_engine.is_show_prompt);
        s.Back();
        s.Host.RunFrames();
        Assert.True(s.Visible("Panel - Main"));
        // The flag follows the exit page, not the ad prompt: it is false again here while the
        // sorry prompt is still up.
        Assert.False(norvane_engine.is_show_prompt);
        Assert.True(s.Visible("AdLoading/SorryPrompt"));
    }

    [Fact]
    public void The_interstitial_loading_prompt_over_the_result_screen_ends_when_the_interstitial_video_shows()
    {
        // Style 2 with two rewarded codes selects the interstitial video; with a single code the
        // engine would ask for a plain interstitial instead.
        using var s = new ShellSession(seed: ShellSession.Accepted, interList: "1~2", rewardList: "1#1");
        s.ToMenu();
        s.PlayJungleLevel(1);
        ShellFlowTests.PlayScript(s, "4,5@0.1");
        Assert.True(s.RunUntilScene(GameScenes.LevelResult, 5));
        Assert.True(s.Visible("AdLoading/InterLoadingPrompt"));

        // The desktop factory's video loads in well under a second of real time.
        Assert.True(s.RunUntilReply(() => GameObject.Find(PlaceholderAdScreen.ObjectName) is not null));
        // The prompt is gone as soon as the video's screen exists, well before its countdown could
        // have run out.
        Assert.False(s.Visible("AdLoading/InterLoadingPrompt"));
        Assert.False(s.Visible("AdLoading/LoadingPrompt"));
    }

    [Fact]
    public void The_loading_countdown_fills_over_fifteen_seconds_then_hides_its_prompt_and_stands_still_while_paused()
    {
        using var s = Menu();
        var holder = s.Find("AdLoading")!.GetComponent<AdLoading>()!;
        holder.EnableAdPrompt();
        // 7.5 of 15 seconds is half, so the bar should stand near 0.5 and the label near 50%. The
        // ranges leave room for frame steps.
        s.Host.RunSeconds(7.5f);
        string Percent() => s.Find("AdLoading/LoadingPrompt/Percent")!.GetComponent<UiLabel>()!.Text;
        var bar = s.Find("AdLoading/LoadingPrompt/Bar")!.GetComponent<UiImage>()!;
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
        Assert.Matches("^(49|50|51)%$", Percent());

        // With the time scale at 0 the frames go on but the countdown does not; had it counted
        // these 5 seconds, the label would read about 83%.
        Time.TimeScale = 0;
        s.Host.RunSeconds(5);
        Assert.Matches("^(49|50|51)%$", Percent());
        Time.TimeScale = 1;

        // 7.5 + 7.6 = 15.1 seconds of game time, just past the end.
        s.Host.RunSeconds(7.6f);
        Assert.False(s.Visible("AdLoading/LoadingPrompt"));
        Assert.Equal("100%", Percent());
        // The countdown hides the prompt but leaves this flag set, so the flag does not tell
        // whether the prompt is visible. It does not stop the next EnableAdPrompt from restarting
        // the count either.
        Assert.True(holder.loadingpromtenable);

        // Shown again, it counts from the start.
        holder.EnableAdPrompt();
        // After two frames a fresh count is still in single digits; one that went on from before
        // would read 100%.
        s.Host.RunFrames(2);
        Assert.Matches("^[0-9]%$", Percent());
    }

    [Fact]
    public void Loading_and_loaded_show_and_hide_the_prompt_and_the_prompts_survive_scene_loads()
    {
        using var s = Menu();
        var holder = s.Find("AdLoading")!.GetComponent<AdLoading>()!;
        Assert.Same(holder, AdLoading.instance);
        holder.EnableAdPrompt();
        s.Host.RunFrames(5);
        // The loading prompt is hidden and the sorry prompt shown before a frame is run, so both
        // changes must hold together.
        holder.DisableAdPrompt();
        holder.EnableSorryPrompt();
        s.Host.RunFrames(1);
        Assert.False(s.Visible("AdLoading/LoadingPrompt"));
        Assert.True(s.Visible("AdLoading/SorryPrompt"));
        // Leaves the menu scene; the frames after it let the load happen before the prompt is
        // looked for again.
        SceneManager.LoadScene(GameScenes.Puzzle);
        s.Host.RunFrames(2);
        Assert.True(s.Visible("AdLoading/SorryPrompt"));
    }

    /// <summary>
    /// The language names are keys and must match the stored spelling exactly, "japenese" included.
    /// </summary>
    [Theory]
    [InlineData("russian", "Вы получили", "Награды!", "Запрос")]
    [InlineData("japenese", "あなたは受け取った", "報酬！", "請求")]
    [InlineData("English", "You have received", "Rewards!", "Claim")] // no row matches: the scene's own texts
    public void A_due_reward_opens_the_prompt_in_the_stored_language_and_a_claim_adds_it(string language, string received, string rewards, string claim)
    {
        using var s = Menu();
        s.Store.SetString("language_select", language);
        // The engine's flag is all that links a finished video to this prompt. One frame consumes
        // it, so one reward opens the prompt once.
        AdEngine.rewardDue = true;
        s.Host.RunFrames(1);
        Assert.False(AdEngine.rewardDue);
        Assert.True(s.Visible("VideoAddCongoPrompt"));
        string Text(string path) => s.Find("VideoAddCongoPrompt/" + path)!.GetComponent<UiLabel>()!.Text;
        // The amount shown, "1", is what the claim below adds to Total_money.
        Assert.Equal((received, rewards, claim, "1"), (Text("videoBg/lbl_2"), Text("videoBg/lbl"), Text("videoBg/okBtn/Label"), Text("videoBg/videoAmount")));

        s.Click("VideoAddCongoPrompt/videoBg/okBtn");
        Assert.False(s.Visible("VideoAddCongoPrompt"));
        Assert.Equal(1, s.Store.GetInt("Total_money"));

        AdEngine.rewardDue = true;
        s.Host.RunFrames(1);
        // The second reward is taken as a gem: Total_gem becomes 1 and Total_money stays at 1, so
        // a claim pays out in one currency, chosen by the button.
        s.Click("VideoAddCongoPrompt/videoBg/gemBtn");
        Assert.Equal((1, 1), (s.Store.GetInt("Total_money"), s.Store.GetInt("Total_gem")));
    }
}
