using System.Buffers.Binary;
using Quillot.Platform.Backend;

namespace Quillot.Platform;

/// <summary>
/// Loads pictures by asset path ("Mode_1/Turn" -> assets/Mode_1/Turn.png under the app's base
/// directory). A missing or broken file yields null, quietly: the game simply does not draw it.
/// Loaded pictures are kept for the run, so reloading a scene costs nothing.
/// </summary>
public sealed class AssetLoader
{
    private readonly IBackend backend;
    private readonly Dictionary<string, Texture?> cache = new(StringComparer.Ordinal);

    public AssetLoader(IBackend backend, string root)
    {
        this.backend = backend;
        Root = root;
    }

    public string Root { get; }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public Texture? LoadTexture(string path)
    {
        if (cache.TryGetValue(path, out var known))
            return known;
        var texture = Read(path);
        cache[path] = texture;
        return texture;
    }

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

    private Texture? Read(string path)
    {
        var file = FileFor(path, ".png");
        if (file is null || !File.Exists(file))
            return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        if (!TryReadPngSize(bytes, out int w, out int h))
            return null;
        var handle = backend.CreateTexture(path, bytes, w, h);
        if (handle is null)
            return null;
        return new Texture(path, Math.Max(1, w / Texture.PixelsPerUnit), Math.Max(1, h / Texture.PixelsPerUnit), handle);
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
