namespace Quillot.Game;

/// <summary>
/// One level as written in <see cref="LevelTables"/>: the board in layout tokens, the delivery
/// counters of both trains, the time budget in seconds, and whether train 2 delivers at train 1's
/// delivery cells (two-train levels) or has no delivery cells at all (one-train levels).
/// </summary>
internal sealed record LevelTable(int House1, int House2, int SetTimer, bool Train2SharesDeliveries, string Layout);
