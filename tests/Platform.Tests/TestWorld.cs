using System.IO.Compression;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;
using EngineCore = Quillot.Platform.Engine.Engine;

namespace Quillot.Platform.Tests;

/// <summary>
/// The engine keeps process-wide state (the running engine, the log sink, the random source), so
/// every test class of this project joins this one collection and runs alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}

/// <summary>
/// What the test components saw, in the order it happened. Tests run one at a time, so one list
/// is enough; every <see cref="World"/> starts it empty.
/// </summary>
internal static class Journal
{
    public static List<string> Lines { get; } = [];

    public static void Add(string line) => Lines.Add(line);

    public static int Count(string line) => Lines.Count(l => l == line);

    public static int IndexOf(string line) => Lines.IndexOf(line);

    /// <summary>The lines written while <paramref name="action"/> ran.</summary>
    public static List<string> During(Action action)
    {
        int mark = Lines.Count;
        action();
        return Lines.Skip(mark).ToList();
    }
}

/// <summary>
/// A component that writes every callback it gets to the journal as "tag.Callback" (the tag is
/// the object's name unless set), runs an optional hook in the main ones, and throws on purpose
/// in the one named by <see cref="ThrowIn"/>.
/// </summary>
internal class Probe : Component
{
    public string? Tag { get; set; }
    public string? ThrowIn { get; set; }
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnFixed { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnGui { get; set; }

    public string Label => Tag ?? GameObject.Name;

    protected internal override void Awake() => Note("Awake", OnAwake);
    protected internal override void Start() => Note("Start", OnStart);
    protected internal override void FixedUpdate() => Note("FixedUpdate", OnFixed);
    protected internal override void Update() => Note("Update", OnUpdate);
    protected internal override void OnGUI() => Note("OnGUI", OnGui);
    protected internal override void OnEnable() => Note("OnEnable", null);
    protected internal override void OnDisable() => Note("OnDisable", null);
    protected internal override void OnDestroy() => Note("OnDestroy", null);
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})", null);
    protected internal override void OnApplicationFocus(bool focused) => Note($"Focus({focused})", null);

    private void Note(string step, Action<Probe>? hook)
    {
        Journal.Add($"{Label}.{step}");
        hook?.Invoke(this);
        if (ThrowIn == step)
            throw new InvalidOperationException($"{step} went wrong on purpose");
    }
}

/// <summary>
/// A headless engine booted the way the app boots: scenes registered, the first one loaded at
/// once. The frame time defaults to the fixed period, so every frame runs exactly one fixed step.
/// </summary>
internal sealed class World : IDisposable
{
    public World(Action<SceneRegistry> register, string firstScene, float frameTime = 0.02f, int width = 800,
        int height = 480, ISettingsStore? store = null, string? assetRoot = null)
    {
        Journal.Lines.Clear();
        Host = new HeadlessHost(engine =>
        {
            register(engine.Scenes);
            engine.Scenes.LoadNow(firstScene);
        }, width, height, store, frameTime, assetRoot);
    }

    /// <summary>A world of one scene called "Main".</summary>
    public static World Of(Action<Scene> build, float frameTime = 0.02f, int width = 800, int height = 480) =>
        new(scenes => scenes.Register("Main", build), "Main", frameTime, width, height);

    public HeadlessHost Host { get; }

    public EngineCore Engine => Host.Engine;

    public List<string> Log => Host.LogLines;

    public void Frames(int count = 1) => Host.RunFrames(count);

    /// <summary>The journal lines of the next frame.</summary>
    public List<string> Frame() => Journal.During(() => Host.RunFrames());

    public static GameObject Obj(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException($"No object '{path}'.");

    public static T Get<T>(string path) where T : class =>
        Obj(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{path}'.");

    public void Dispose() => Host.Dispose();
}

/// <summary>A scratch folder that is removed afterwards.</summary>
internal sealed class TempDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillot-tests-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Writes small but real PNG files (8-bit RGBA, one opaque colour).</summary>
internal static class TinyPng
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Make(int width, int height) => WithData(width, height, Packed(Rows(width, height)));

    /// <summary>The filtered rows of the picture: each a filter byte, then its RGBA pixels.</summary>
    public static byte[] Rows(int width, int height, byte filter = 0)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(filter);
            for (int x = 0; x < width; x++)
                raw.Write([200, 60, 30, 255]);
        }
        return raw.ToArray();
    }

    /// <summary>Compresses rows as a PNG's image data is compressed.</summary>
    public static byte[] Packed(byte[] rows)
    {
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            z.Write(rows);
        return packed.ToArray();
    }

    /// <summary>An RGBA PNG of that size whose one image-data chunk holds <paramref name="data"/>, whatever it is.</summary>
    public static byte[] WithData(int width, int height, byte[] data)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", data);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++)
            head[4 + i] = (byte)type[i];
        png.Write(head);
        png.Write(data);
        uint crc = 0xFFFFFFFF;
        foreach (var b in head.AsSpan(4).ToArray().Concat(data))
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc ^ 0xFFFFFFFF);
        png.Write(tail);
    }

    private static void WriteBigEndian(byte[] into, int at, uint value)
    {
        into[at] = (byte)(value >> 24);
        into[at + 1] = (byte)(value >> 16);
        into[at + 2] = (byte)(value >> 8);
        into[at + 3] = (byte)value;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

/// <summary>Runs a test's drawing code in its GUI pass.</summary>
internal sealed class GuiPainter : Component
{
    public Action? Paint { get; set; }

    protected internal override void OnGUI() => Paint?.Invoke();
}
