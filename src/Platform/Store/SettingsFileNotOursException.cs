namespace Quillot.Platform.Store;

/// <summary>
/// The settings file is a sound database of another program. The game writes nothing to it, moves
/// nothing aside and does not start on it: its owner still needs it as it is.
/// </summary>
public sealed class SettingsFileNotOursException(string path, string what)
    : Exception($"{path} is another program's database ({what}), not a settings file of this game; it is left as it is");
