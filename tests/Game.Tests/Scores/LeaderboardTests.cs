using System.Globalization;
using Quillot.Platform.Device;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Scores;

/// <summary>
/// The leaderboard screen with a fixed clock. Without a score server its fetch fails at once; the
/// records are then handed to the running screen as a reply would hand them, written with the
/// test's culture. Views are chosen by clicking the tabs.
/// </summary>
[Collection("statics")]
public sealed class LeaderboardTests
{
    private const string Other = "someone-else";

    /// <summary>The leaderboard at <paramref name="now"/>, its fetch failed for want of a server.</summary>
    private static ScoreSession Open(DateTime now, string culture = "en-US")
    {
        var s = new ScoreSession(cultureName: culture, now: now);
        s.Load(ScoreBoardScene.Name);
        Assert.True(s.Shell.Host.RunUntil(() => s.Text("UI Root/NoticeBoardText") == ScoreUI.TryLater, 5));
        return s;
    }

    private static void Receive(ScoreSession s, params string[] records)
    {
        s.Board.DataLine = records;
        s.Board.InitRowObjects(records.Length);
    }

    private static string Rec(string name, DateTime at, string uid = Other, string score = "100", string stars = "3",
        string icon = "4", string country = "IN", string country2 = "India") =>
        $"{score}##{name}##{stars}##{icon}##{uid}##{country}##{country2}##{LocalTime.Format(at)}";

    private sealed record Row(string Number, string Name, string Score, string Country, int Stars, string Icon, string Strip);

    /// <summary>The rows on screen, top down.</summary>
    private static List<Row> Rows(ScoreSession s) => s.Board.Strip.Select((row, i) => (row, i)).Where(r => r.row.ActiveInHierarchy)
        .Select(r =>
        {
            var cells = r.row.SelfAndDescendants().ToDictionary(o => o.Name);
            string Text(string cell) => cells[$"{cell}_{r.i}"].GetComponent<UiLabel>()!.Text;
            int stars = Enumerable.Range(1, 5).Count(n => cells[$"Star_{n}_{r.i}"].ActiveSelf);
            return new Row(Text("Number"), Text("Name"), Text("Score"), Text("Country"), stars,
                cells[$"Icon_{r.i}"].GetComponent<UiSprite>()!.SpriteName, r.row.GetComponent<UiSprite>()!.SpriteName);
        }).ToList();

    private static List<string> Names(ScoreSession s) => Rows(s).Select(r => r.Name).ToList();

    private static bool NoRecordShown(ScoreSession s) =>
        s.Visible("UI Root/NoticeBoardText") && s.Text("UI Root/NoticeBoardText") == ScoreUI.NoRecord;

    private static readonly string[] Views = ["top ten today", "top ten week", "top ten month", "world today", "world week", "world month"];

    /// <summary>Clicks its way to a view: "top ten week", "world month" and so on.</summary>
    private static void Show(ScoreSession s, string view)
    {
        s.Shell.Click(view.StartsWith("top", StringComparison.Ordinal) ? "Top10Players" : "MyWorldRanking");
        s.Shell.Click(view.Split(' ')[^1] switch { "today" => "TodaySprite", "week" => "WeekSprite", _ => "MonthSprite" });
    }

    // Wednesday 12 March 2025, noon; Sunday 16 March; five past midnight on 1 March.
    private static readonly DateTime Wednesday = new(2025, 3, 12, 12, 0, 0), Sunday = new(2025, 3, 16, 18, 0, 0), First = new(2025, 3, 1, 0, 5, 0);

    // Now, the player's one record relative to it (hours), the culture, and the views that list it.
    public static TheoryData<DateTime, double, string, string> Windows => new()
    {
        { Wednesday, 23, "en-US", "top ten today, top ten week, top ten month, world today, world week, world month" },
        { Wednesday, 25, "en-US", "" },
        { Wednesday, -23.5, "de-DE", "top ten today, top ten week, top ten month, world today, world week, world month" },
        { Wednesday, -3 * 24 - 1, "de-DE", "top ten week, top ten month, world week, world month" }, // k = 3, Wednesday's own
        { Wednesday, -4 * 24, "en-US", "top ten week, top ten month, world month" },
        { Wednesday, -7 * 24 - 11, "ja-JP", "top ten week, top ten month, world month" }, // k = 7
        { Wednesday, -8 * 24, "en-US", "top ten month, world month" },
        { Wednesday, -11 * 24 - 11, "en-US", "top ten month, world month" }, // 1 March, 01:00
        { Wednesday, -12 * 24, "en-US", "" }, // 28 February
        { Sunday, -1, "en-US", "top ten today, top ten week, top ten month, world today, world week, world month" },
        { Sunday, -25, "en-US", "top ten week, top ten month, world month" }, // on a Sunday the world week is today
        { First, -3, "en-US", "top ten today, top ten week, world today, world week" }, // last evening of February
        { First, -3, "fr-FR", "top ten today, top ten week, world today, world week" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_record_is_listed_by_the_periods_whose_window_holds_its_day_count(DateTime now, double hours, string culture, string listedBy)
    {
        using var s = Open(now, culture);
        Receive(s, Rec("Me", now.AddHours(hours), s.Board.DeviceUniqueID));

        var listing = Views.Where(view =>
        {
            Show(s, view);
            var names = Names(s);
            Assert.Equal(names.Count == 0, NoRecordShown(s));
            return names.SequenceEqual(["Me"]);
        });
        Assert.Equal(listedBy, string.Join(", ", listing));
    }

    [Fact]
    public void Records_handed_over_again_are_filtered_as_they_now_stand_even_in_the_same_array()
    {
        using var s = Open(Wednesday);
        var records = new[] { Rec("Ann", Wednesday), Rec("Bob", Wednesday) };
        Receive(s, records);
        Show(s, "top ten today");
        Assert.Equal(["Ann", "Bob"], Names(s));

        // Bob's record is now four days old: handed over again, it leaves today's view.
        records[1] = Rec("Bob", Wednesday.AddDays(-4));
        Receive(s, records);
        Show(s, "top ten today");
        Assert.Equal(["Ann"], Names(s));
        Show(s, "top ten week");
        Assert.Equal(["Ann", "Bob"], Names(s));
    }

    [Theory]
    [InlineData("soon", false)]
    [InlineData("", false)]
    [InlineData("03/13/2025 10:00:00", true)] // no date in German; in the invariant form 13 March
    public void A_date_the_culture_does_not_read_is_tried_in_the_invariant_form_else_lies_in_no_period(string date, bool today)
    {
        using var s = Open(new DateTime(2025, 3, 13, 12, 0, 0), "de-DE");
        Receive(s, $"100##Me##3##4##{s.Board.DeviceUniqueID}##IN##India##{date}");
        foreach (var view in Views)
        {
            Show(s, view);
            Assert.Equal(today ? new[] { "Me" } : [], Names(s));
        }
    }

    // The player's own record at an index of the period's list (records outside the period are left
    // out first): the rank numbers shown and where the player's row is.
    [Theory]
    [InlineData(9, 12, 1, 10, 9)]
    [InlineData(10, 16, 6, 15, 5)]
    [InlineData(12, 14, 8, 14, 5)]
    [InlineData(0, 3, 1, 3, 0)]
    public void The_world_view_shows_the_players_neighbourhood_with_the_players_row_highlighted(int own, int inPeriod, int firstRank, int lastRank, int ownRow)
    {
        using var s = Open(Wednesday);
        var records = new List<string>();
        for (int i = 0; i < inPeriod; i++)
        {
            if (i % 4 == 1)
                records.Add(Rec("old", Wednesday.AddDays(-40)));
            records.Add(i == own ? Rec("Me", Wednesday.AddHours(-1), s.Board.DeviceUniqueID) : Rec("P" + (i + 1), Wednesday.AddHours(-2)));
        }
        Receive(s, [.. records]);

        var rows = Rows(s);
        Assert.Equal(Enumerable.Range(firstRank, lastRank - firstRank + 1).Select(n => n.ToString()), rows.Select(r => r.Number));
        Assert.Equal("Me", rows[ownRow].Name);
        Assert.Equal(rows.Select((r, i) => i == ownRow ? "strip_selected" : "strip_unselected"), rows.Select(r => r.Strip));
        Assert.False(s.Visible("UI Root/NoticeBoardText"));

        // The top ten of the same period: its first ten, nothing highlighted.
        Show(s, "top ten today");
        rows = Rows(s);
        Assert.Equal(Enumerable.Range(1, Math.Min(inPeriod, 10)).Select(n => n.ToString()), rows.Select(r => r.Number));
        Assert.All(rows, r => Assert.Equal("strip_unselected", r.Strip));
        Assert.DoesNotContain("old", rows.Select(r => r.Name));
    }

    [Fact]
    public void Without_an_own_record_the_world_view_is_empty_with_its_notice_while_the_top_ten_lists()
    {
        using var s = Open(Wednesday);
        Receive(s, [.. Enumerable.Range(1, 12).Select(i => Rec("P" + i, Wednesday.AddHours(-i)))]);
        Assert.Empty(Rows(s));
        Assert.True(NoRecordShown(s));

        Show(s, "top ten today");
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "P" + i), Names(s));
        Assert.False(s.Visible("UI Root/NoticeBoardText"));
        Show(s, "world week");
        Assert.Empty(Rows(s));
        Assert.True(NoRecordShown(s));
    }

    [Fact]
    public void Two_own_records_the_later_one_not_of_today_leave_the_world_today_view_empty_with_its_notice()
    {
        using var s = Open(Wednesday);
        string me = s.Board.DeviceUniqueID;
        Receive(s, Rec("Me", Wednesday.AddHours(-1), me), Rec("P", Wednesday.AddHours(-2)), Rec("Me", Wednesday.AddDays(-2), me));
        Assert.Empty(Rows(s));
        // A view without a row always says so, never an empty table without a word.
        Assert.True(NoRecordShown(s));

        // The week holds both own records: the neighbourhood is there again, the later record highlighted.
        Show(s, "world week");
        Assert.Equal(["Me", "P", "Me"], Names(s));
        Assert.Equal("strip_selected", Rows(s)[2].Strip);
    }

    // A row's stars (1 to 4 as they read, anything else five), its icon (1 to 10 as it reads, anything
    // else a random one) and its country (field 6 when field 5 is longer than 6 characters).
    [Theory]
    [InlineData("1", "1", "Örebro", 1, "character_1", "Örebro")]
    [InlineData("4", "10", "IN", 4, "character_10", "IN")]
    [InlineData("0", "0", "Sweden!", 5, "random", "India")]
    [InlineData("5", "11", "", 5, "random", "")]
    [InlineData("9", "x", "SE", 5, "random", "SE")]
    [InlineData("x", "-3", "ABCDEFG", 5, "random", "India")]
    public void A_row_shows_stars_icon_and_country_from_its_record(string stars, string icon, string country, int shownStars, string shownIcon, string shownCountry)
    {
        var previous = Rng.Source;
        Rng.Source = new Middle();
        try
        {
            using var s = Open(Wednesday);
            Receive(s, Rec("Me", Wednesday, s.Board.DeviceUniqueID, score: "4711", stars: stars, icon: icon, country: country));
            var row = Assert.Single(Rows(s));
            Assert.Equal(new Row("1", "Me", "4711", shownCountry, shownStars, shownIcon == "random" ? "character_6" : shownIcon, "strip_selected"), row);
        }
        finally
        {
            Rng.Source = previous;
        }
    }

    /// <summary>Draws the middle of every range: the random icon of 1 to 10 is then icon 6.</summary>
    private sealed class Middle : IRandomSource
    {
        public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : (min + maxExclusive) / 2;
    }

    [Fact]
    public void Three_records_build_three_rows_and_a_record_of_seven_fields_is_passed_over()
    {
        using var s = Open(Wednesday);
        string me = s.Board.DeviceUniqueID;
        string short7 = string.Join("##", Rec("Short", Wednesday).Split("##")[..7]);
        Receive(s, Rec("A", Wednesday), short7, Rec("Me", Wednesday, me));
        Assert.Equal(3, s.Board.Strip.Length);

        Assert.Equal([("1", "A"), ("2", "Me")], Rows(s).Select(r => (r.Number, r.Name)));
        foreach (var view in Views)
        {
            Show(s, view);
            Assert.Equal(["A", "Me"], Names(s));
        }
    }

    /// <summary>
    /// Every device's record, as our server keeps them: 100,000 records, some 7 MB of reply. The
    /// player is ranked 50,001st; the list is read within the frames and every view works on it.
    /// </summary>
    [Fact]
    public async Task A_list_of_100000_records_from_our_server_shows_the_players_neighbourhood_and_the_top_ten()
    {
        await using var server = await ScoreServerWorld.Start();
        using var s = new ScoreSession(now: Wednesday);
        ShellSettings.Current = ShellSettings.Current with { ScoreServer = server.BaseAddress };
        const int records = 100_000, own = 50_000;
        server.Scores.SaveAll(Enumerable.Range(0, records).Select(i => new LocalServers.ScoreEntry("1015",
            i == own ? GameDevice.UniqueId : "device-" + i, "P" + (i + 1), 10_000_000 - i, i % 10 + 1, i % 5 + 1,
            ScoreDate.Write(Wednesday.AddMinutes(-(i % 600))))));

        s.Load(ScoreBoardScene.Name);
        Assert.True(s.Shell.RunUntilReply(() => s.Board.AllClickEvent || s.Board.ResponseFail, 60));
        Assert.False(s.Board.ResponseFail);
        Assert.Equal(records, s.Board.DataLine.Length);
        var rows = Rows(s);
        Assert.Equal(Enumerable.Range(49_996, 10).Select(n => n.ToString()), rows.Select(r => r.Number));
        Assert.Equal(Enumerable.Range(49_996, 10).Select(n => "P" + n), rows.Select(r => r.Name));
        Assert.Equal("strip_selected", rows[5].Strip);
        Assert.Equal(records, s.Board.temp_DataLine.Count);

        Show(s, "top ten week");
        Assert.Equal(Enumerable.Range(1, 10).Select(n => "P" + n), Names(s));
        Show(s, "world month");
        Assert.Equal("P50001", Names(s)[5]);
    }

    [Fact]
    public void Before_a_list_arrives_the_tabs_only_click()
    {
        using var s = Open(Wednesday);
        var sprites = new[] { "MyWorldRanking", "Top10Players", "TodaySprite", "WeekSprite", "MonthSprite" };
        var before = sprites.Select(s.SpriteOf).ToList();
        foreach (var tab in sprites.Reverse())
        {
            int clicks = s.Shell.Clicks;
            s.Shell.Click(tab);
            Assert.Equal(clicks + 1, s.Shell.Clicks);
        }
        Assert.Equal(before, sprites.Select(s.SpriteOf));
        Assert.Equal((0, 0), (s.Board.TopIndex, s.Board.SubIndex));
        Assert.Equal(ScoreUI.TryLater, s.Text("UI Root/NoticeBoardText"));
        Assert.Empty(s.Board.Strip);
    }

    [Fact]
    public void Back_returns_to_the_menu_and_shows_the_activitys_banner_again()
    {
        using var s = Open(Wednesday);
        var calls = s.Shell.CallsDuring(() =>
        {
            s.Shell.Back();
            Assert.True(s.Shell.RunUntilScene(GameScenes.Menu, 10));
        });
        Assert.Contains("hideAds(False)", calls);
        Assert.True(s.Shell.Visible("Panel - Main"));
    }
}
