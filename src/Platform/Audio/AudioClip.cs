namespace Quillot.Platform;

/// <summary>A loaded sound, by the asset path the game asked for ("Sounds/Click").</summary>
public sealed class AudioClip
{
    public AudioClip(string path, object handle)
    {
        Path = path;
        Handle = handle;
    }

    public string Path { get; }

    /// <summary>The audio backend's own object for playing it.</summary>
    public object Handle { get; }

    public override string ToString() => Path;
}
