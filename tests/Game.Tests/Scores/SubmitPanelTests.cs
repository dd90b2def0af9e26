using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Scores;

/// <summary>
/// The submission panel on the result screen after a new best: the player's name (typed into the open
/// entry or shown as a label with Edit), the icon choice, one submission per visit and the panel's
/// buttons. No score server is set, so every submission that starts ends in the failure notice.
/// </summary>
[Collection("statics")]
public sealed class SubmitPanelTests
{
    private const string P = "Panel - SubmitBoard/";

    private static void Named(ISettingsStore store) => store.SetString("NameId", "Rowan");

    private static UiTextField Field(ScoreSession s) => s.Shell.Find(P + "NameSprite/NameText")!.GetComponent<UiTextField>()!;

    /// <summary>The result screen after a new best of 1500 in mode 1, level 3.</summary>
    private static ScoreSession NewBest(Action<ISettingsStore>? seed = null)
    {
        var s = new ScoreSession(seed);
        s.Result(mode: 1, level: 3, left: 45);
        Assert.True(s.Visible("Panel - SubmitBoard"));
        return s;
    }

    private static void AssertRefused(ScoreSession s)
    {
        Assert.False(s.Visible(P + "NoticeBoardText"));
        Assert.True(s.Visible(P + "SubmitButton"));
        Assert.True(s.Visible(P + "Icon List"));
        Assert.False(s.Visible(P + "OkName"));
    }

    [Fact]
    public void A_first_completion_opens_the_entry_with_Enter_Name_and_submitting_it_is_refused_without_storing_it()
    {
        using var s = NewBest();
        Assert.Equal(SubmitScoreUI.FirstStoredName, s.Store.GetString("NameId"));
        Assert.True(s.Visible(P + "NameSprite"));
        Assert.Equal("Enter Name", Field(s).Text);
        Assert.True(Field(s).Focused);
        Assert.False(s.Visible(P + "DefaultNameText"));
        Assert.False(s.Visible(P + "EditName"));

        s.Store.DeleteKey("ScoreId");
        s.Shell.Click(P + "SubmitButton");
        s.Shell.Host.RunFrames(3);
        AssertRefused(s);
        Assert.Equal(SubmitScoreUI.FirstStoredName, s.Store.GetString("NameId"));
        Assert.Equal("1500", s.Store.GetString("ScoreId")); // the total is stored all the same
        Assert.True(s.Shell.Clicks > 0);
    }

    [Fact]
    public void A_typed_name_replaces_the_placeholder_is_cleaned_stored_and_submitted_once()
    {
        using var s = NewBest();
        s.Shell.Host.Backend.Type("Zoë,Ł#ó");
        s.Shell.Host.RunFrames(1);
        Assert.Equal("Zoë,Ł#ó", Field(s).Text);
        s.Shell.Host.Backend.Backspace();
        s.Shell.Host.RunFrames(1);
        s.Shell.Host.Backend.Type("dź");
        s.Shell.Host.RunFrames(1);
        s.Shell.Host.Backend.Enter();
        s.Shell.Host.RunFrames(1);
        Assert.Equal("Zoë,Ł#dź", Field(s).Text);
        Assert.False(Field(s).Focused);

        s.Shell.Click(P + "SubmitButton");
        Assert.Equal("ZoëŁdź", s.Store.GetString("NameId"));
        Assert.True(s.Visible(P + "NoticeBoardText"));
        Assert.Equal("ZoëŁdź", s.Text(P + "DefaultNameText"));
        Assert.True(s.Visible(P + "DefaultNameText"));
        Assert.True(s.Visible(P + "OkName"));
        foreach (var gone in new[] { "SubmitButton", "Icon List", "NameSprite", "EditName" })
            Assert.False(s.Visible(P + gone), gone);
        // Without a score server the exchange fails at once.
        Assert.Equal(SubmitScoreUI.SubmitFailed, s.Text(P + "NoticeBoardText"));
        Assert.Contains(s.Shell.Host.LogLines, l => l.Contains("no score server is set", StringComparison.Ordinal));
        // One submission per visit: whatever the result, Submit stays away; OK closes the panel.
        Assert.False(s.Visible(P + "SubmitButton"));
        s.Shell.Click(P + "OkName");
        Assert.False(s.Visible("Panel - SubmitBoard"));
        Assert.True(s.Visible("Panel-LevelComplete"));
    }

    // What the player types into the open entry (after erasing some), and the name stored; null: refused.
    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXY", 0, "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("名前\tテスト", 0, "名前テスト")]
    [InlineData("Ann,#Bo", 0, "AnnBo")]
    [InlineData("   ", 0, null)]
    [InlineData(",,##", 0, null)]
    [InlineData("", 1, null)] // Backspace alone takes the placeholder away and leaves nothing
    [InlineData("Al", 2, null)]
    public void A_typed_name_is_stored_cleaned_and_no_name_is_refused(string typed, int erase, string? stored)
    {
        using var s = NewBest();
        if (typed.Length > 0)
            s.Shell.Host.Backend.Type(typed);
        s.Shell.Host.RunFrames(1);
        s.Shell.Host.Backend.Backspace(erase);
        s.Shell.Host.RunFrames(1);
        s.Shell.Click(P + "SubmitButton");

        Assert.Equal(stored ?? SubmitScoreUI.FirstStoredName, s.Store.GetString("NameId"));
        if (stored is null)
            AssertRefused(s);
        else
            Assert.Equal(SubmitScoreUI.SubmitFailed, s.Text(P + "NoticeBoardText"));
    }

    [Fact]
    public void A_stored_name_shows_as_a_label_with_Edit_and_is_submitted_without_opening_the_entry()
    {
        using var s = NewBest(Named);
        Assert.Equal("Rowan", s.Text(P + "DefaultNameText"));
        Assert.True(s.Visible(P + "DefaultNameText"));
        Assert.True(s.Visible(P + "EditName"));
        Assert.False(s.Visible(P + "NameSprite"));

        s.Shell.Click(P + "SubmitButton");
        Assert.Equal("Rowan", s.Store.GetString("NameId"));
        Assert.Equal(SubmitScoreUI.SubmitFailed, s.Text(P + "NoticeBoardText"));
        Assert.Equal(["name=Rowan", "score=1500"], s.Panel.score_Postdata!.Where(f => f.Key is "name" or "score").Select(f => $"{f.Key}={f.Value}"));
    }

    [Fact]
    public void A_stored_name_kept_from_before_the_name_rule_is_stored_and_sent_under_it()
    {
        using var s = NewBest(store => store.SetString("NameId", "\u202E" + new string('n', 30)));
        s.Shell.Click(P + "SubmitButton");

        Assert.Equal(new string('n', 20), s.Store.GetString("NameId"));
        Assert.Equal(new string('n', 20), s.Panel.score_Postdata!.Single(f => f.Key == "name").Value);
    }

    [Fact]
    public void Edit_opens_the_entry_on_the_stored_name_and_typing_goes_on_after_it()
    {
        using var s = NewBest(Named);
        s.Shell.Click(P + "EditName");
        Assert.True(s.Visible(P + "NameSprite"));
        Assert.False(s.Visible(P + "DefaultNameText"));
        Assert.False(s.Visible(P + "EditName"));
        Assert.Equal("Rowan", Field(s).Text);

        s.Shell.Host.Backend.Type("-2");
        s.Shell.Host.RunFrames(1);
        s.Shell.Click(P + "SubmitButton");
        Assert.Equal("Rowan-2", s.Store.GetString("NameId"));
    }

    [Fact]
    public void Close_hides_the_panel_and_leaves_the_result_screen()
    {
        using var s = NewBest(Named);
        s.Shell.Click(P + "Close");
        Assert.False(s.Visible("Panel - SubmitBoard"));
        Assert.True(s.Visible("Panel-LevelComplete"));
        Assert.Equal(GameScenes.LevelResult, s.Shell.Scene);
    }

    [Fact]
    public void An_icon_button_stores_the_number_after_its_underscore_and_other_names_are_ignored()
    {
        using var s = NewBest(store => store.SetInt("IconId", 7));
        Assert.Equal("character_7", s.SpriteOf(P + "Character"));
        s.Shell.Click(P + "Icon List/Icon_3");
        Assert.Equal(3, s.Store.GetInt("IconId"));
        Assert.Equal("character_3", s.SpriteOf(P + "Character"));

        var holder = s.Shell.Find(P + "Icon List")!;
        foreach (var name in new[] { "Icon", "Icon_", "Icon_x", "Icon_0", "Icon_11", "Icon_-4", "Icon_ 4" })
            s.Panel.character_id(holder.AddChild(name, active: false));
        Assert.Equal(3, s.Store.GetInt("IconId"));
        Assert.Equal("character_3", s.SpriteOf(P + "Character"));

        s.Panel.character_id(holder.AddChild("Icon_10_b", active: false));
        Assert.Equal(10, s.Store.GetInt("IconId"));
    }

    // A stored icon outside 1 to 10 shows icon 10; without one a random icon is stored at once,
    // even when the panel then hides itself (a score of 0 is no best).
    [Theory]
    [InlineData(4, "character_4")]
    [InlineData(0, "character_10")]
    [InlineData(11, "character_10")]
    [InlineData(null, null)]
    public void The_icon_comes_from_the_store_or_is_drawn_and_stored_once(int? stored, string? sprite)
    {
        using var s = new ScoreSession(store =>
        {
            if (stored is { } icon)
                store.SetInt("IconId", icon);
        });
        s.Result(mode: 1, level: 3, left: 0);
        Assert.False(s.Visible("Panel - SubmitBoard"));
        if (sprite is null)
        {
            int drawn = s.Store.GetInt("IconId");
            Assert.InRange(drawn, 1, 10);
            Assert.Equal("character_" + drawn, s.SpriteOf(P + "Character"));
        }
        else
        {
            Assert.Equal(sprite, s.SpriteOf(P + "Character"));
            Assert.Equal(stored, s.Store.GetInt("IconId"));
        }
    }

    [Fact]
    public void A_total_of_0_is_refused_without_a_notice()
    {
        using var s = new ScoreSession(Named);
        s.Result(mode: 1, level: 3, left: 45, completed: false);
        Assert.False(s.Visible("Panel - SubmitBoard"));
        // Shown anyway (say by a later change of the screen), the panel still refuses a total of 0.
        s.Shell.Find("Panel - SubmitBoard")!.SetActive(true);
        s.Shell.Host.RunFrames(1);
        s.Shell.Click(P + "SubmitButton");
        s.Shell.Host.RunFrames(3);
        AssertRefused(s);
        Assert.Equal("0", s.Store.GetString("ScoreId"));
        Assert.Equal("Rowan", s.Store.GetString("NameId"));
        Assert.Null(s.Panel.score_Postdata);
    }

    // Cleaning also covers what the entry itself lets through when set from code: control characters
    // and more than 20 characters, counted as a reader counts them, or more than 64 UTF-16 units.
    [Theory]
    [InlineData("Ann\u0007Bo\u001b", "AnnBo")]
    [InlineData("a,b#c,#d", "abcd")]
    [InlineData("👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽", "👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽")] // 64 UTF-16 units
    [InlineData(" Zoë ", " Zoë ")]
    public void A_name_loses_separators_and_control_characters_and_is_cut_at_20_characters_or_64_units(string typed, string clean)
    {
        Assert.Equal(clean, SubmitScoreUI.CleanName(typed));
    }
}
