namespace Quillot.Game;

/// <summary>The puzzle's results: they outlive the scene and are read by the result screens and scores.</summary>
public partial class TwoTrains
{
    /// <summary>The level being played.</summary>
    public static int Level = 1;

    /// <summary>1 when the last puzzle was completed, 0 while playing and after a failure.</summary>
    public static int LevelState;

    /// <summary>Seconds left of the time budget.</summary>
    public static int TimerValue;

    /// <summary>Overtime seconds counted after the budget ran out.</summary>
    public static int AddOnTimer;

    /// <summary>The level's time budget in seconds.</summary>
    public static int SetTimer;
}
