using System.Globalization;

namespace Quillot.Game;

// The level grids: each mode keeps its own 25 unlock flags in the store; the grid shows a lock or
// the level's number, and a level button plays its level only when it is open in the current mode.
public partial class TrainMainMenu
{
    public const int LevelCount = 25;

    public int[] LevelArray1 = NewUnlocks(), LevelArray2 = NewUnlocks();

    /// <summary>The flags of the grid built last; the level buttons test them.</summary>
    public int[] LevelArray = NewUnlocks();

    /// <summary>The level sprites of the grid built last, entry i for level i + 1.</summary>
    public GameObject?[] LevelButtonArray = new GameObject?[LevelCount];

    /// <summary>The grid's atlas: "lock" and "1" to "25".</summary>
    public UiAtlas? Level_Atlas;

    /// <summary>Only level 1 open.</summary>
    public static int[] NewUnlocks()
    {
        var unlocks = new int[LevelCount];
        unlocks[0] = 1;
        return unlocks;
    }

    public static string UnlockKey(int mode) => mode == 1 ? "LevelArray1" : "LevelArray2";

    private void LoadLevelArrays()
    {
        LevelArray1 = LoadUnlocks(UnlockKey(1));
        LevelArray2 = LoadUnlocks(UnlockKey(2));
    }

    private static int[] LoadUnlocks(string key)
    {
        if (Prefs.HasKey(key))
            return Prefs.GetIntArray(key);
        var fresh = NewUnlocks();
        Prefs.SetIntArray(key, fresh);
        return fresh;
    }

    public void FindLevelDataOfMode1() => BuildGrid(1);

    public void FindLevelDataOfMode2() => BuildGrid(2);

    private void BuildGrid(int mode)
    {
        LevelArray = mode == 1 ? LevelArray1 : LevelArray2;
        LevelButtonArray = new GameObject?[LevelCount];
        for (int i = 1; i <= LevelCount; i++)
        {
            var sprite = GameObject.Find($"LevelScreenPanel_{mode}/LevelSprite_{i}");
            LevelButtonArray[i - 1] = sprite;
            if (sprite?.GetComponent<UiSprite>() is not { } picture)
                continue;
            picture.Atlas = Level_Atlas;
            picture.SpriteName = i - 1 < LevelArray.Length && LevelArray[i - 1] != 0 ? i.ToString(CultureInfo.InvariantCulture) : AssetPaths.SpriteName(AssetPaths.LevelGrid.Lock);
        }
    }

    public void LevelClick_1(GameObject clicked) => LevelClick(clicked, 1);

    public void LevelClick_2(GameObject clicked) => LevelClick(clicked, 2);

    private void LevelClick(GameObject clicked, int mode)
    {
        // A button whose name carries no level number is ignored, apart from its click.
        if (LevelNumber(clicked.Name) is int level)
        {
            Level = level;
            if (Mode == mode && level - 1 < LevelArray.Length && LevelArray[level - 1] != 0)
                SceneManager.LoadScene(GameScenes.Puzzle);
        }
        Click();
    }

    /// <summary>The number after the first "_" of a level button's name, when it is a level 1 to 25.</summary>
    public static int? LevelNumber(string objectName) => ButtonNames.NumberIn(objectName, 1, LevelCount)?.Number;
}
