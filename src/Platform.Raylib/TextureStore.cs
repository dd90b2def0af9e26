using System.Collections.Concurrent;
using Quillot.Platform.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Makes GPU textures from PNG files and frees them when the window closes. Pixels are multiplied
/// by their alpha and mipmapped, so pictures made at four times their size shrink smoothly and
/// their transparent edges do not darken when filtered. A PNG without an alpha channel (the
/// backgrounds) is left as it is: multiplying by an alpha of 1 changes nothing, yet raylib would
/// first widen every pixel to RGBA and back.
/// <para>
/// Decoding, multiplying and the mipmaps (<see cref="MipChain"/>) are done by worker threads as
/// soon as a picture is asked for, so a scene that asks for twenty pictures has them made side by
/// side while it goes on setting itself up. Only the upload needs the GL context and so the main
/// thread: whenever the main thread comes here (asking for a picture, or drawing one for the first
/// time) it uploads every picture that is ready, which frees the decoded pixels early.
/// </para>
/// </summary>
internal sealed class TextureStore : IDisposable
{
    /// <summary>
    /// Two workers of our own, not the thread pool: each thread that allocates gets a C heap of its
    /// own that keeps its peak size, so a dozen pool threads decoding at once cost tens of MiB.
    /// </summary>
    private const int Workers = 2;

    private readonly List<Texture2D> loaded = [];
    private readonly List<Pending> waiting = [];
    private readonly BlockingCollection<Pending> work = new();
    private readonly ConcurrentQueue<Pending> prepared = new();
    private readonly SemaphoreSlim preparedSignal = new(0);
    private readonly Thread[] workers = new Thread[Workers];

    public TextureStore()
    {
        for (int i = 0; i < workers.Length; i++)
        {
            workers[i] = new Thread(Work) { IsBackground = true, Name = "Picture decoding" };
            workers[i].Start();
        }
    }

    public object? Create(byte[] png)
    {
        UploadPrepared();
        var pending = new Pending(this, png);
        waiting.Add(pending);
        work.Add(pending);
        return pending;
    }

    private void Work()
    {
        foreach (var pending in work.GetConsumingEnumerable())
        {
            pending.Prepare();
            prepared.Enqueue(pending);
            pending.HandedOver();
            preparedSignal.Release();
        }
    }

    /// <summary>
    /// Main thread: uploads everything the workers have finished so far, which frees their decoded
    /// pixels. Called at every frame too, so pictures decoded ahead do not sit in memory twice.
    /// </summary>
    public void UploadPrepared()
    {
        while (prepared.TryDequeue(out var pending))
        {
            pending.Upload();
            waiting.Remove(pending);
        }
    }

    /// <summary>Main thread: waits until the given picture is uploaded, uploading the others as they come.</summary>
    private object? Finish(Pending pending)
    {
        UploadPrepared();
        while (!pending.Uploaded)
        {
            preparedSignal.Wait();
            UploadPrepared();
        }
        return pending.Texture;
    }

    /// <summary>Any thread: the decoded picture with its whole mipmap chain, or null for a file raylib cannot read.</summary>
    private static unsafe Image? Prepare(byte[] png)
    {
        var image = LoadImageFromMemory(".png", png);
        if (!IsImageValid(image))
            return null;
        bool alpha = HasAlpha(image.Format);
        var packed = alpha ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedR8G8B8;
        if (image.Format != packed)
            ImageFormat(ref image, packed);
        if (alpha)
            MipChain.Premultiply(new Span<byte>(image.Data, image.Width * image.Height * 4));
        return WithMipmaps(image, alpha ? 4 : 3);
    }

    private static unsafe Image WithMipmaps(Image image, int channels)
    {
        long bytes = MipChain.Bytes(image.Width, image.Height, channels);
        // The picture stays where it is as the chain's first level; growing a block of its size
        // moves its pages rather than copying them, so no second picture is held meanwhile.
        var chain = (byte*)MemRealloc(image.Data, (uint)bytes);
        if (chain == null)
        {
            MemFree(image.Data);
            throw new OutOfMemoryException("no memory for a picture's mipmaps");
        }
        MipChain.Fill(new Span<byte>(chain, (int)bytes), image.Width, image.Height, channels);
        image.Data = chain;
        image.Mipmaps = MipChain.Levels(image.Width, image.Height);
        return image;
    }

    private static bool HasAlpha(PixelFormat format) => format is not
        (PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5 or PixelFormat.UncompressedR8G8B8
        or PixelFormat.UncompressedR32G32B32 or PixelFormat.UncompressedR16G16B16);

    /// <summary>Main thread: the GPU texture of a prepared picture; frees the decoded pixels.</summary>
    private Texture2D? Upload(Image image)
    {
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (!IsTextureValid(texture))
            return null;
        SetTextureFilter(texture, TextureFilter.Trilinear);
        // Repeating would blend the opposite border into a picture's edges when it is turned or scaled.
        SetTextureWrap(texture, TextureWrap.Clamp);
        Settle(texture);
        loaded.Add(texture);
        return texture;
    }

    /// <summary>
    /// The GL driver keeps a new texture's levels apart, as a second copy of its pixels, until the
    /// texture is first drawn, when it gathers them into one. A picture decoded ahead may wait a while
    /// for its first draw, so it is drawn at once: one texel, fully transparent, which leaves every
    /// pixel beneath as it was in either blend mode the game draws with.
    /// </summary>
    private static void Settle(Texture2D texture)
    {
        DrawTexturePro(texture, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), System.Numerics.Vector2.Zero, 0, new Color(0, 0, 0, 0));
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        work.CompleteAdding();
        foreach (var worker in workers)
            worker.Join();
        // Pictures asked for but never uploaded still hold their decoded pixels.
        foreach (var pending in waiting)
            pending.Discard();
        waiting.Clear();
        foreach (var texture in loaded)
            UnloadTexture(texture);
        loaded.Clear();
        work.Dispose();
        preparedSignal.Dispose();
    }

    /// <summary>One picture on its way: prepared by a worker, then uploaded by the main thread.</summary>
    private sealed class Pending(TextureStore store, byte[] png) : IPendingTexture
    {
        private byte[]? png = png;
        private Image? image;

        public bool Uploaded { get; private set; }

        public Texture2D? Texture { get; private set; }

        public object? Finish() => store.Finish(this);

        /// <summary>Set once the worker has handed the picture over, so finishing it does not wait.</summary>
        public bool Ready => Uploaded || handedOver;

        private volatile bool handedOver;

        public void HandedOver() => handedOver = true;

        /// <summary>Worker thread.</summary>
        public void Prepare()
        {
            try
            {
                image = TextureStore.Prepare(png!);
            }
            catch (Exception)
            {
                // Reported as an unusable picture by whoever draws it.
                image = null;
            }
            png = null;
        }

        public void Upload()
        {
            if (image is { } ready)
                Texture = store.Upload(ready);
            image = null;
            Uploaded = true;
        }

        public void Discard()
        {
            if (image is { } ready)
                UnloadImage(ready);
            image = null;
        }
    }
}
