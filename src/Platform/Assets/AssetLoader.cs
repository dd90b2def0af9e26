using System.Buffers.Binary;
using Quillot.Platform.Backend;

namespace Quillot.Platform;

/// <summary>
/// Loads pictures and sounds by asset path ("Mode_1/Turn" -> assets/Mode_1/Turn.png, "Sounds/Click"
/// -> assets/Sounds/Click.wav under the app's base directory). A missing or broken file yields
/// null and the game simply does not draw or play it; the log says once per path what was wrong
/// (<see cref="AssetProblems"/>). Loaded assets are kept for the run, so reloading a scene costs
/// nothing.
/// </summary>
public sealed class AssetLoader
{
    private readonly IBackend backend;
    private readonly Dictionary<string, Texture?> cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly AssetProblems problems;
    private Audio.IAudioBackend audio = Platform.Audio.SilentAudio.Instance;

    public AssetLoader(IBackend backend, string root)
    {
        this.backend = backend;
        Root = root;
        problems = new AssetProblems(root);
    }

    public string Root { get; }

    /// <summary>Who makes the clips; a new backend forgets the clips of the old one.</summary>
    public Audio.IAudioBackend Audio
    {
        get => audio;
        set
        {
            audio = value;
            clips.Clear();
        }
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Every asset path asked for so far that yielded nothing, pictures and sounds alike, including
    /// pictures whose file proved unusable only when first drawn.
    /// </summary>
    public IEnumerable<string> MissingPaths => problems.Paths;

    /// <summary>How many different asset paths were asked for so far.</summary>
    public int RequestedCount => cache.Count + clips.Count;

    /// <param name="onFirstDraw">
    /// Leave the picture as a file until it is first drawn: for pictures a scene may never show,
    /// such as a pause panel. Its size is known at once; the first request for a path decides.
    /// </param>
    public Texture? LoadTexture(string path, bool onFirstDraw = false)
    {
        if (cache.TryGetValue(path, out var known))
            return known;
        var texture = Read(path, onFirstDraw);
        cache[path] = texture;
        return texture;
    }

    public AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var known))
            return known;
        AudioClip? clip = null;
        if (ReadBytes(path, ".wav", "sound") is { } bytes)
        {
            if (!IsWav(bytes))
                problems.Unusable("sound", path, "the file is not a WAV sound");
            else if (audio.CreateClip(path, bytes) is { } handle)
                clip = new AudioClip(path, handle);
            else
                problems.Unusable("sound", path, "the sound device could not read it");
        }
        clips[path] = clip;
        return clip;
    }

    /// <summary>True for a RIFF file of the WAVE kind; the backend judges the rest.</summary>
    public static bool IsWav(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 44 && bytes[..4].SequenceEqual("RIFF"u8) && bytes.Slice(8, 4).SequenceEqual("WAVE"u8);

    /// <summary>The file an asset path resolves to; null for paths that try to leave the asset folder.</summary>
    public string? FileFor(string path, string extension)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path))
            return null;
        var full = Path.GetFullPath(Path.Combine(Root, path + extension));
        var root = Path.GetFullPath(Root);
        if (!Path.EndsInDirectorySeparator(root))
            root += Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    private byte[]? ReadBytes(string path, string extension, string kind)
    {
        var file = FileFor(path, extension);
        if (file is null)
        {
            problems.NotInsideFolder(kind, path);
            return null;
        }
        if (!File.Exists(file))
        {
            problems.NotFound(kind, path, file);
            return null;
        }
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Unusable(kind, path, $"reading {file} failed ({e.Message})");
            return null;
        }
    }

    private Texture? Read(string path, bool onFirstDraw)
    {
        if (ReadBytes(path, ".png", "picture") is not { } bytes)
            return null;
        if (!TryReadPngSize(bytes, out int w, out int h))
        {
            problems.Unusable("picture", path, "the file is not a PNG picture of a usable size");
            return null;
        }
        var handle = onFirstDraw ? new OnFirstDraw(() => backend.CreateTexture(path, bytes, w, h)) : backend.CreateTexture(path, bytes, w, h);
        if (handle is null)
        {
            problems.Unusable("picture", path, "its pixels could not be read");
            return null;
        }
        return new Texture(path, Math.Max(1, w / Texture.PixelsPerUnit), Math.Max(1, h / Texture.PixelsPerUnit), handle,
            broken => problems.Unusable("picture", broken.Path, "its pixels could not be read"));
    }

    private sealed class OnFirstDraw(Func<object?> create) : IPendingTexture
    {
        public object? Finish() => create();

        public bool Ready => true;
    }

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the size from a PNG's header chunk; false for anything that is not a PNG.</summary>
    public static bool TryReadPngSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < 33 || !bytes[..8].SequenceEqual(PngSignature))
            return false;
        if (!bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
            return false;
        width = BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(bytes.Slice(20, 4));
        return width > 0 && height > 0 && width <= 16384 && height <= 16384;
    }
}
