using Quillot.Platform.Engine;

namespace Quillot.Platform;

/// <summary>
/// Says once, in one log line, why an asset path yielded nothing, so a missing or broken file
/// shows up in the log instead of as a quietly empty spot on the screen. When the whole asset
/// folder is gone that is the one thing said, not a line for every picture and sound.
/// </summary>
internal sealed class AssetProblems(string root)
{
    private readonly HashSet<string> told = new(StringComparer.Ordinal);
    private bool folderTold;

    /// <summary>Every path told about so far, in the order they came up.</summary>
    public List<string> Paths { get; } = [];

    public void NotInsideFolder(string kind, string path) =>
        Tell(kind, path, $"The {kind} \"{path}\" was asked for by a path outside the asset folder; it is not loaded.");

    public void NotFound(string kind, string path, string file)
    {
        if (!Directory.Exists(root))
        {
            Remember(kind, path);
            if (!folderTold)
                Log.Error($"The asset folder {root} does not exist, so the game has no pictures or sounds. Reinstall the game or rebuild it so that assets/ sits next to it.");
            folderTold = true;
            return;
        }
        Tell(kind, path, $"Missing {kind} \"{path}\": there is no file {file}.");
    }

    public void Unusable(string kind, string path, string why) =>
        Tell(kind, path, $"The {kind} \"{path}\" cannot be used: {why}.");

    private void Tell(string kind, string path, string line)
    {
        if (Remember(kind, path))
            Log.Warn(line);
    }

    private bool Remember(string kind, string path)
    {
        if (!told.Add(kind + "\n" + path))
            return false;
        Paths.Add(path);
        return true;
    }
}
