using Quillot.Platform.Store;

namespace Quillot.Platform.Activity;

/// <summary>
/// The platform leaderboards, kept on this machine: the best total posted to each board, by name,
/// in the settings store. The names are kept too, in the order the boards first got a score.
/// </summary>
public sealed class PlatformBoards(ISettingsStore store)
{
    public const string NamesKey = "Activity_Boards";
    public const string BoardKeyPrefix = "Activity_Board_";

    public IReadOnlyList<string> Names =>
        store.GetString(NamesKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The board's best total; null when it has none yet.</summary>
    public int? Best(string name) => store.HasKey(BoardKeyPrefix + name) ? store.GetInt(BoardKeyPrefix + name) : null;

    /// <summary>Keeps the total when it beats the board's best (or the board is new).</summary>
    public void Submit(int total, string name)
    {
        // A newline would split the name in the list of boards.
        name = name.Replace('\n', ' ');
        if (Best(name) is not int best)
            store.SetString(NamesKey, string.Join('\n', Names.Append(name)));
        else if (total <= best)
            return;
        store.SetInt(BoardKeyPrefix + name, total);
    }
}
