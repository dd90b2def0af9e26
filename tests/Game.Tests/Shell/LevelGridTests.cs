using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Shell;

/// <summary>The level grids of both modes, their buttons, and the unlock a completed level leaves behind.</summary>
[Collection("statics")]
public sealed class LevelGridTests
{
    private static readonly int[] Fresh = [1, .. new int[24]];

    private static int[] OpenUpTo(int level) => Enumerable.Range(1, 25).Select(l => l <= level ? 1 : 0).ToArray();

    private static string[] Sprites(ShellSession s, int mode) =>
        Enumerable.Range(1, 25).Select(l => s.Find($"LevelScreenPanel_{mode}/LevelSprite_{l}")!.GetComponent<UiSprite>()!.SpriteName).ToArray();

    private static void ToLevelPage(ShellSession s)
    {
        s.ToMenu();
        s.OpenJungleGrid();
    }

    [Fact]
    public void The_tab_of_the_open_grid_shows_selected_and_the_other_dimmed()
    {
        using var s = new ShellSession(seed: ShellSession.Accepted);
        ToLevelPage(s);
        s.Host.RunFrames(1);
        Rgba Tint(string tab) => s.Find(tab)!.GetComponent<UiButton>()!.Tint;
        Assert.Equal(Rgba.White, Tint("Tab - Jungle"));
        Assert.True(Tint("Tab - Desert").R < 0.8f, "the Desert tab looks selected beside the open Jungle grid");
        s.Click("Tab - Desert");
        s.Host.RunFrames(1);
        Assert.Equal(Rgba.White, Tint("Tab - Desert"));
        Assert.True(Tint("Tab - Jungle").R < 0.8f, "the Jungle tab looks selected beside the open Desert grid");
    }

    [Fact]
    public void A_first_start_opens_level_1_only_in_each_mode()
    {
        using var s = new ShellSession(seed: ShellSession.Accepted);
        ToLevelPage(s);
        string[] expected = ["1", .. Enumerable.Repeat("lock", 24)];

        Assert.Equal(Fresh, s.Store.GetIntArray("LevelArray1"));
        Assert.Equal(Fresh, s.Store.GetIntArray("LevelArray2"));
        Assert.Equal(expected, Sprites(s, 1));
        s.Click("Tab - Desert");
        Assert.Equal(2, TrainMainMenu.Mode);
        Assert.True(s.Visible("LevelScreenPanel_2") && !s.Visible("LevelScreenPanel_1"));
        Assert.Equal(expected, Sprites(s, 2));
    }

    // The button pressed on the mode-1 grid (a grid tile, or an extra button of that name), the Mode at
    // the press, the Level after it (9 before) and whether the puzzle loads. Every press clicks.
    public static TheoryData<string, int, int, bool> Presses => new()
    {
        { "LevelSprite_1", 1, 1, true },
        { "LevelSprite_5", 1, 5, false }, // locked
        { "LevelSprite_1", 2, 1, false }, // a mode-1 button while Mode is 2
        { "Extra_1_b", 1, 1, true }, // the number sits between the first and the second "_"
        { "LevelSprite_", 1, 9, false },
        { "LevelSprite_x", 1, 9, false },
        { "LevelSprite_0", 1, 9, false },
        { "LevelSprite_26", 1, 9, false },
        { "LevelSprite_-3", 1, 9, false },
        { "LevelSprite", 1, 9, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_level_button_plays_only_an_open_level_of_the_current_mode(string button, int mode, int levelAfter, bool loads)
    {
        using var s = new ShellSession(seed: ShellSession.Accepted);
        ToLevelPage(s);
        var grid = s.Find("LevelScreenPanel_1")!;
        if (grid.FindChild(button) is null)
        {
            var extra = grid.AddChild(button).AddComponent<UiButton>();
            extra.Area = new Rect(700, 20, 60, 60);
            extra.Bind(s.Menu, nameof(TrainMainMenu.LevelClick_1));
        }
        TrainMainMenu.Mode = mode;
        TrainMainMenu.Level = 9;
        s.Host.RunFrames(2);
        int clicks = s.Clicks;

        s.Click("LevelScreenPanel_1/" + button);
        s.Host.RunFrames(3);

        Assert.Equal(levelAfter, TrainMainMenu.Level);
        Assert.Equal(1, s.Clicks - clicks);
        Assert.Equal(loads ? GameScenes.Puzzle : GameScenes.Menu, s.Scene);
    }

    // Mode and level completed, the unlock arrays stored before (null: none), the arrays after, and
    // whether the result screen wrote the mode's array.
    public static TheoryData<int, int, int[]?, int[]?, int[]?, int[]?, bool> Completions => new()
    {
        { 2, 7, Fresh, OpenUpTo(7), Fresh, OpenUpTo(8), true },
        { 1, 3, OpenUpTo(5), Fresh, OpenUpTo(5), Fresh, true }, // the next level is open already
        { 1, 25, OpenUpTo(25), Fresh, OpenUpTo(25), Fresh, false },
        { 1, 3, null, Fresh, null, Fresh, false }, // nothing stored to unlock in
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void A_completed_level_opens_the_next_one_of_its_mode_and_next_plays_it(int mode, int level, int[]? mode1Before,
        int[]? mode2Before, int[]? mode1After, int[]? mode2After, bool written)
    {
        using var store = new WriteCountingStore();
        if (mode1Before is not null)
            store.SetIntArray("LevelArray1", mode1Before);
        if (mode2Before is not null)
            store.SetIntArray("LevelArray2", mode2Before);
        // The privacy prompt holds the start scene, so no menu visit creates the arrays.
        using var s = new ShellSession(store);
        s.Host.RunFrames(2);
        store.ArrayWrites.Clear();
        (TwoTrains.LevelState, TrainMainMenu.Mode, TrainMainMenu.Level) = (1, mode, level);

        SceneManager.LoadScene(GameScenes.LevelResult);
        Assert.True(s.RunUntilScene(GameScenes.LevelResult));

        Assert.True(s.Visible("Panel-LevelComplete"));
        Assert.Equal(mode1After, store.HasKey("LevelArray1") ? store.GetIntArray("LevelArray1") : null);
        Assert.Equal(mode2After, store.HasKey("LevelArray2") ? store.GetIntArray("LevelArray2") : null);
        // The score panel on the same screen writes its best arrays too; the unlocks are what is looked at here.
        Assert.Equal(written ? [TrainMainMenu.UnlockKey(mode)] : Array.Empty<string>(),
            store.ArrayWrites.Where(key => key.StartsWith("LevelArray", StringComparison.Ordinal)));

        // Next does not look at the unlocks; past the last level it plays the last level again.
        s.Click("Panel-LevelComplete/Button - Next");
        Assert.True(s.RunUntilScene(GameScenes.Puzzle, 5));
        Assert.Equal((Math.Min(level + 1, 25), Math.Min(level + 1, 25)), (TrainMainMenu.Level, TwoTrains.Level));
    }

    /// <summary>A store in memory that writes down which integer arrays were written.</summary>
    private sealed class WriteCountingStore : ISettingsStore
    {
        private readonly SqliteSettingsStore inner = SqliteSettingsStore.InMemory();

        public List<string> ArrayWrites { get; } = [];

        public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public string GetString(string key, string fallback = "") => inner.GetString(key, fallback);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public int[] GetIntArray(string key) => inner.GetIntArray(key);

        public void SetIntArray(string key, int[] values)
        {
            ArrayWrites.Add(key);
            inner.SetIntArray(key, values);
        }

        public void Dispose() => inner.Dispose();
    }
}
