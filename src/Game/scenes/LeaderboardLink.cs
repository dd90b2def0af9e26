namespace Quillot.Game;

/// <summary>
/// The way from the menu to the online score table: the table has no loader of its own, so the
/// menu's globe button carries this link.
/// </summary>
public static class LeaderboardLink
{
    public static void Open()
    {
        SoundHandler.is_sound2 = true;
        SceneManager.LoadScene(GameScenes.Leaderboard);
    }
}
