namespace Quillot.Game;

/// <summary>
/// The records and rules of the four championships: a knock-out bracket of eight players per
/// championship, kept in the settings store. Stage 8 is the first stage (four matches), 12 the
/// semi-finals, 14 the final; the player holds slots 0, 8 and 12 and meets slot 1, 9 and 13.
/// Opponents are first-stage slots 1 to 7 with a drawn icon and name number.
/// </summary>
public static class Championships
{
    public const int Count = 4;

    public static readonly string[] Names = ["Tokyo Warrior\nStation", "Sydney Station", "Moscow Winter\nStation", "London Station"];

    /// <summary>Keys are made only for championships 1 to 4.</summary>
    public static bool Valid(int n) => n is >= 1 and <= Count;

    public static bool ValidStage(int stage) => stage is 8 or 12 or 14;

    public static string Name(int n) => Names[n - 1];

    /// <summary>The level of each stage: 6(n − 1) + 2 at stage 8, two more at 12, four more at 14.</summary>
    public static int StageLevel(int n, int stage) => 6 * (n - 1) + 2 + stage switch { 12 => 2, 14 => 4, _ => 0 };

    public static string LevelKey(int n) => "LevelId_T" + n;
    public static string StageKey(int n) => "ObjectsActive_T" + n;
    public static string IconKey(int n, int i) => $"IconId_{n}_{i}";
    public static string NameKey(int n, int i) => $"NameId_{n}_{i}";
    public static string WinnerKey(int n, int k) => $"WinnerId_{n}_{k}";

    /// <summary>The reveal order for a drawn r (1 to 7): the first-stage slots with 0 and r swapped, so the player is never first.</summary>
    public static int[] RevealOrder(int r)
    {
        int[] order = [0, 1, 2, 3, 4, 5, 6, 7];
        (order[0], order[r]) = (order[r], order[0]);
        return order;
    }

    /// <summary>Draws r as the rule says: 0 to 7, drawn again from 1 to 7 when it comes out 0.</summary>
    public static int DrawSwap()
    {
        int r = Rng.Range(0, 8);
        return r == 0 ? Rng.Range(1, 8) : r;
    }

    /// <summary>A stored order that is not a permutation of 0 to 7 is no order.</summary>
    public static bool IsRevealOrder(int[] order) => order.Length == 8 && order.Order().SequenceEqual([0, 1, 2, 3, 4, 5, 6, 7]);

    /// <summary>
    /// One stage on: 8 → 12 with the winners of matches B, C and D drawn when absent; 12 → 14 with the
    /// winner of semi-final 2 drawn when absent; at 14 the result screen marks the won championship.
    /// </summary>
    public static void Advance(int n, ref int stage, ref int level, bool resultScreen)
    {
        int b = StageLevel(n, 8);
        switch (stage)
        {
            case 8:
                (level, stage) = (b + 2, 12);
                DrawWinner(n, 1, 2, 3);
                DrawWinner(n, 2, 4, 5);
                DrawWinner(n, 3, 6, 7);
                break;
            case 12:
                (level, stage) = (b + 4, 14);
                if (!Prefs.HasKey(WinnerKey(n, 4)))
                {
                    int[] finalists = [Prefs.GetInt(WinnerKey(n, 2)), Prefs.GetInt(WinnerKey(n, 3))];
                    Prefs.SetInt(WinnerKey(n, 4), finalists[Rng.Range(0, 2)]);
                }
                break;
            case 14 when resultScreen:
                Prefs.SetInt("ChampionShipWon", n);
                break;
        }
    }

    private static void DrawWinner(int n, int k, int first, int second)
    {
        if (!Prefs.HasKey(WinnerKey(n, k)))
            Prefs.SetInt(WinnerKey(n, k), Rng.Range(first, second + 1));
    }

    /// <summary>Stores the level and then the stage of championship n; a stage outside 8, 12, 14 is never stored.</summary>
    public static void Store(int n, int level, int stage)
    {
        Prefs.SetInt(LevelKey(n), level);
        if (ValidStage(stage))
            Prefs.SetInt(StageKey(n), stage);
    }

    /// <summary>
    /// Begins championship t afresh: the reveal order, its opponents (each family only when its first
    /// member is there), its winners and its stage go; its level, the championship being played, a
    /// pending win and the win count stay.
    /// </summary>
    public static void Wipe(int t)
    {
        if (Prefs.HasKey("UserAppearence"))
            Prefs.DeleteKey("UserAppearence");
        if (Prefs.HasKey(IconKey(t, 1)))
            for (int i = 1; i <= 7; i++)
                Prefs.DeleteKey(IconKey(t, i));
        if (Prefs.HasKey(NameKey(t, 1)))
            for (int i = 1; i <= 7; i++)
                Prefs.DeleteKey(NameKey(t, i));
        for (int k = 1; k <= 4; k++)
            if (Prefs.HasKey(WinnerKey(t, k)))
                Prefs.DeleteKey(WinnerKey(t, k));
        if (Prefs.HasKey(StageKey(t)))
            Prefs.DeleteKey(StageKey(t));
    }

    /// <summary>Opponent i's icon and name number, drawn and stored (icon first) when absent.</summary>
    public static (int Icon, int NameNumber) Opponent(int n, int i)
    {
        if (Prefs.HasKey(IconKey(n, i)))
            return (Prefs.GetInt(IconKey(n, i)), Prefs.GetInt(NameKey(n, i)));
        int icon = Rng.Range(1, 11), name = Rng.Range(999, 10000);
        Prefs.SetInt(IconKey(n, i), icon);
        Prefs.SetInt(NameKey(n, i), name);
        return (icon, name);
    }

    /// <summary>The player's name: the stored one, or "User_1001" replaced by a drawn "User_" + digit + 800..899, stored.</summary>
    public static string PlayerName()
    {
        var name = Prefs.HasKey("NameId") ? Prefs.GetString("NameId") : SubmitScoreUI.FirstStoredName;
        if (name != SubmitScoreUI.FirstStoredName)
            return name;
        int x = Rng.Range(800, 900), d = Rng.Range(1, 10);
        name = $"User_{d}{x}";
        Prefs.SetString("NameId", name);
        return name;
    }
}
