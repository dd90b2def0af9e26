using Quillot.LocalServers;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Scores;

/// <summary>
/// Names nobody should be able to break the table with: the game and our score server keep one rule
/// (at most 20 characters in 64 UTF-16 units, combining runs cut, direction overrides gone, real
/// scripts and emoji sequences whole), and the leaderboard shows any list's names under it, clipped
/// to their cell.
/// </summary>
[Collection("statics")]
public sealed class HostileNameTests
{
    private const string Family = "👨‍👩‍👧‍👦"; // 11 UTF-16 units, one character
    private const string Acute = "\u0301";

    private static string Times(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    // A name as sent, and the name kept.
    public static TheoryData<string, string> Names => new()
    {
        { "Zoë Ann", "Zoë Ann" },
        { "e" + Times(Acute, 1000) + "va", "e" + Times(Acute, 4) + "va" },
        { "Z\u0335\u0336\u0337\u0338\u0334a\u0308", "Z\u0335\u0336\u0337\u0338a\u0308" },
        { "Nguye\u0302\u0303n שָׁלוֹם ที่นี่", "Nguye\u0302\u0303n שָׁלוֹם ที่นี่" },
        { "क्षत्रिय क्\u200Dष می\u200Cخواهم", "क्षत्रिय क्\u200Dष می\u200Cخواهم" },
        { "👨🏻‍👩🏻‍👧🏻‍👦🏻🏳️‍🌈1️⃣🇯🇵🏴󠁧󠁢󠁳󠁣󠁴󠁿", "👨🏻‍👩🏻‍👧🏻‍👦🏻🏳️‍🌈1️⃣🇯🇵🏴󠁧󠁢󠁳󠁣󠁴󠁿" },
        { Times(Family, 12), Times(Family, 5) },
        { Times("👍🏽", 40), Times("👍🏽", 16) },
        { Times("👍", 30), Times("👍", 20) },
        { new string('n', 101), new string('n', 20) },
        { "\u202EnimdA\u202C \u2066b\u2067c\u2068d\u2069\u202A\u202B\u202D", "nimdA bcd" },
        { "Ann\u0007Bo\u0085\u001b", "AnnBo" },
        // One character by the segmentation rules, longer than any letter: its first character and marks.
        { Times("👨\u200D", 20) + "👨 Bo", "👨 Bo" },
        { "e" + Times(Acute + "\u200D", 40) + "!", "e" + Acute + "!" },
        { Times("\u1100", 40) + " Kim", "\u1100 Kim" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public async Task The_game_sends_and_our_server_keeps_the_same_name(string name, string kept)
    {
        Assert.Equal(kept, SubmitScoreUI.CleanName(name));

        await using var server = await ScoreServerWorld.Start();
        Assert.Equal(200, (int)(await server.Submit(name, 20, "as-typed")).StatusCode);
        Assert.Equal(200, (int)(await server.Submit(kept, 10, "as-the-game-sends")).StatusCode);

        Assert.Equal([["as-typed", kept], ["as-the-game-sends", kept]], (await server.Records()).Select(r => new[] { r[4], r[1] }));
    }

    public static TheoryData<string, string> Typed => new()
    {
        { "e" + Times(Acute, 100_000), "e" + Times(Acute, 4) },
        { Times(Family, 12), Times(Family, 5) },
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public async Task A_hostile_typed_name_is_cut_before_it_is_stored_and_our_server_takes_it(string typed, string sent)
    {
        await using var server = await ScoreServerWorld.Start();
        using var s = ScoreFlowTests.Finished(server.BaseAddress);
        ScoreFlowTests.SubmitAs(s, typed);

        Assert.Equal("Submit Score Successfully!!!", Label(s, "NoticeBoardText"));
        Assert.Equal(sent, s.Store.GetString("NameId"));
        Assert.Equal(sent, Label(s, "DefaultNameText"));
        Assert.Equal(sent, Assert.Single(await server.Records())[1]);
    }

    [Fact]
    public async Task The_leaderboard_shows_any_lists_names_under_the_rule_and_clips_them_to_their_cell()
    {
        await using var server = await ScoreServerWorld.Start();
        // Stored directly, as a server that keeps names as sent would hand them out.
        string[] raw =
        [
            "e" + Times(Acute, 100_000),
            "\u202E" + Times("W", 40),
            Times("龘", 30),
            Times(Family, 12),
        ];
        for (int i = 0; i < raw.Length; i++)
            server.Scores.Save(new ScoreEntry("1015", $"dev-{i}", raw[i], 9000 - i, 1, 1, Platform.Device.LocalTime.Format(DateTime.Now)));
        using var s = new ShellSession();
        ShellSettings.Current = ShellSettings.Current with { ScoreServer = server.BaseAddress };
        s.Store.SetInt("PrivacyPolicyAccepted", 1);
        s.ToMenu();
        SceneManager.LoadScene(ScoreBoardScene.Name);
        Assert.True(s.RunUntilScene(ScoreBoardScene.Name, 5));
        var board = s.Find("UI Root")!.GetComponent<ScoreUI>()!;
        Assert.True(s.RunUntilReply(() => board.AllClickEvent));
        s.Click("Top10Players");
        s.Host.RunFrames(1);

        string[] shown = ["e" + Times(Acute, 4), Times("W", 20), Times("龘", 20), Times(Family, 5)];
        var names = Enumerable.Range(0, raw.Length).Select(i => Label(s, "Name_" + i)).ToArray();
        Assert.Equal(shown, names);
        // Each name is drawn only inside its own cell, which lies inside its row.
        foreach (var (name, i) in names.Select((n, i) => (n, i)))
        {
            var text = Assert.Single(s.Host.Draws, d => d.Kind == DrawKind.Text && d.Text == name);
            var cell = s.Find("Name_" + i)!.GetComponent<UiLabel>()!.ScreenArea(800, 480);
            Assert.True(text.Clip is { } clip && clip.X >= cell.X && clip.Y >= cell.Y && clip.XMax <= cell.XMax && clip.YMax <= cell.YMax,
                $"row {i}'s name is not clipped to its cell");
            var row = board.Strip[i].GetComponent<UiSprite>()!.ScreenArea(800, 480);
            Assert.Equal(cell, text.Rect);
            Assert.True(cell.Y >= row.Y && cell.YMax <= row.YMax + 0.01f && cell.X >= row.X && cell.XMax <= row.XMax, $"row {i}'s cell leaves its row");
        }
    }

    private static string? Label(ShellSession s, string name) => s.Find(name)?.GetComponent<UiLabel>()?.Text;
}
