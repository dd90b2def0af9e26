/*
 * Turns the current level number into the layout the puzzle plays on. fetchleveldata reads
 * TwoTrains.Level at the moment of the call, so the number has to be set first, and picks one of
 * the public loaders. Each loader hands its own table to LoadLevel, which parses the layout text,
 * splits every cell over six grids and then stores them in the fields shared with the rest of the
 * class. The tile codes set by the constructor must already be in place, because LoadLevel uses
 * blanky and passes this object to the parser.
 */
namespace Quillot.Game;

public partial class ResourcesManager
{
    /// <summary>
    /// Fills the layout of <see cref="TwoTrains.Level"/>: levels 1 to 24 pick their own layout,
    /// every other number (25, 0, negatives, 26 and up) picks layout 25. The mode plays no part.
    /// </summary>
    public void fetchleveldata()
    {
        // The arms only name a method, so choosing one loads nothing yet. A new level needs its
        // own arm here, or its number falls through to layout 25.
        Action load = TwoTrains.Level switch
        {
            1 => GetLevel1Data,
            2 => GetLevel2Data,
            3 => GetLevel3Data,
            4 => GetLevel4Data,
            5 => GetLevel5Data,
            6 => GetLevel6Data,
            7 => GetLevel7Data,
            8 => GetLevel8Data,
            9 => GetLevel9Data,
            10 => GetLevel10Data,
            11 => GetLevel11Data,
            12 => GetLevel12Data,
            13 => GetLevel13Data,
            14 => GetLevel14Data,
            15 => GetLevel15Data,
            16 => GetLevel16Data,
            17 => GetLevel17Data,
            18 => GetLevel18Data,
            19 => GetLevel19Data,
            20 => GetLevel20Data,
            21 => GetLevel21Data,
            22 => GetLevel22Data,
            23 => GetLevel23Data,
            24 => GetLevel24Data,
            _ => GetLevel25Data,
        };
        load();
    }

    /// <summary>
    /// These loaders ignore TwoTrains.Level, so calling one directly loads its layout whatever the
    /// current level is.
    /// </summary>
    public void GetLevel1Data() => LoadLevel(LevelTables.Level1);
    public void GetLevel2Data() => LoadLevel(LevelTables.Level2);
    public void GetLevel3Data() => LoadLevel(LevelTables.Level3);
    public void GetLevel4Data() => LoadLevel(LevelTables.Level4);
    public void GetLevel5Data() => LoadLevel(LevelTables.Level5);
    public void GetLevel6Data() => LoadLevel(LevelTables.Level6);
    public void GetLevel7Data() => LoadLevel(LevelTables.Level7);
    public void GetLevel8Data() => LoadLevel(LevelTables.Level8);
    public void GetLevel9Data() => LoadLevel(LevelTables.Level9);
    public void GetLevel10Data() => LoadLevel(LevelTables.Level10);
    public void GetLevel11Data() => LoadLevel(LevelTables.Level11);
    public void GetLevel12Data() => LoadLevel(LevelTables.Level12);
    public void GetLevel13Data() => LoadLevel(LevelTables.Level13);
    public void GetLevel14Data() => LoadLevel(LevelTables.Level14);
    public void GetLevel15Data() => LoadLevel(LevelTables.Level15);
    public void GetLevel16Data() => LoadLevel(LevelTables.Level16);
    public void GetLevel17Data() => LoadLevel(LevelTables.Level17);
    public void GetLevel18Data() => LoadLevel(LevelTables.Level18);
    public void GetLevel19Data() => LoadLevel(LevelTables.Level19);
    public void GetLevel20Data() => LoadLevel(LevelTables.Level20);
    public void GetLevel21Data() => LoadLevel(LevelTables.Level21);
    public void GetLevel22Data() => LoadLevel(LevelTables.Level22);
    public void GetLevel23Data() => LoadLevel(LevelTables.Level23);
    public void GetLevel24Data() => LoadLevel(LevelTables.Level24);
    public void GetLevel25Data() => LoadLevel(LevelTables.Level25);

    /// <summary>
    /// Sets all six grids to new arrays, so grids handed out by an earlier call (and the puzzle's
    /// copies of them) never change under their holders.
    /// </summary>
    private void LoadLevel(LevelTable level)
    {
        // Parsing and filling work on locals only. If the parser throws, the fields still hold the
        // previous layout in full.
        var cells = LayoutNotation.Parse(level.Layout, this);
        var top = new int[LayoutNotation.Rows, LayoutNotation.Columns];
        var under = new int[LayoutNotation.Rows, LayoutNotation.Columns];
        var house1 = new int[LayoutNotation.Rows, LayoutNotation.Columns];
        var house2 = new int[LayoutNotation.Rows, LayoutNotation.Columns];
        var topAngle = new float[LayoutNotation.Rows, LayoutNotation.Columns];
        var underAngle = new float[LayoutNotation.Rows, LayoutNotation.Columns];

        // The loops write every cell of all six arrays. That matters because a new int array holds
        // 0, while blanky is 4.
        for (int r = 0; r < LayoutNotation.Rows; r++)
        {
            for (int c = 0; c < LayoutNotation.Columns; c++)
            {
                var cell = cells[r, c];
                top[r, c] = cell.Top;
                topAngle[r, c] = cell.TopAngle;
                under[r, c] = cell.Under;
                underAngle[r, c] = cell.UnderAngle;
                // Deliveries are matched against this grid and then overwritten. With a shared
                // 2001 here, train 1's engine turns its entry into 4, while train 2's entry stays
                // 2001.
                house1[r, c] = cell.Delivery;
                // Train 2 delivers at train 1's cells in the two-train levels and nowhere in the
                // one-train levels. Its own array, since deliveries clear entries one train at a time.
                house2[r, c] = level.Train2SharesDeliveries ? cell.Delivery : blanky;
            }
        }

        // The fields now point to new arrays. Code that kept an earlier array, as a TrainPath does
        // from its constructor, goes on reading the old layout.
        trackScene1 = top;
        trackScene1_down = under;
        trackScene1_House1 = house1;
        trackScene1_House2 = house2;
        angle = topAngle;
        angle_down = underAngle;
        // These three values come from the table as they stand and are not counted from the grids.
        House_1 = level.House1;
        House_2 = level.House2;
        SetTimer = level.SetTimer;
    }
}
