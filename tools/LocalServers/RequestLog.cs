using Quillot.Platform.Engine;

namespace Quillot.LocalServers;

/// <summary>
/// The latest requests a server took, oldest first, kept within a budget of bytes rather than a
/// count: one 16 KiB form of thousands of tiny fields costs half a megabyte decoded, so a count
/// alone lets a flood of them take gigabytes. A refused request is kept only in its short form.
/// Safe to use from Kestrel's threads.
/// </summary>
internal sealed class RequestLog(long maxBytes)
{
    /// <summary>One kept request; <see cref="Shorten"/> may replace it by its short form later.</summary>
    public sealed class Entry
    {
        internal Entry(RecordedRequest request) => Request = request;

        public RecordedRequest Request { get; internal set; }
        internal long Bytes;
        internal bool Dropped;
    }

    private readonly Lock gate = new();
    private readonly Queue<Entry> entries = new();
    private long bytes;

    public Entry Add(RecordedRequest request)
    {
        var entry = new Entry(request) { Bytes = SizeOf(request) };
        lock (gate)
        {
            entries.Enqueue(entry);
            bytes += entry.Bytes;
            // The newest always stays, so a test can see the request it just sent.
            while (bytes > maxBytes && entries.Count > 1)
            {
                var oldest = entries.Dequeue();
                oldest.Dropped = true;
                bytes -= oldest.Bytes;
            }
        }
        return entry;
    }

    /// <summary>Keeps only the method, the start of the path and the content type of a request the server refused.</summary>
    public void Shorten(Entry entry)
    {
        var brief = Short(entry.Request);
        lock (gate)
        {
            entry.Request = brief;
            if (entry.Dropped)
                return;
            long size = SizeOf(brief);
            bytes += size - entry.Bytes;
            entry.Bytes = size;
        }
    }

    public RecordedRequest[] ToArray()
    {
        lock (gate)
            return entries.Select(e => e.Request).ToArray();
    }

    /// <summary>A refused request as it is kept: no form, and a path, method or content type no longer than an error echoes.</summary>
    public static RecordedRequest Short(RecordedRequest request) =>
        new(LogText.Clip(request.Method), LogText.Clip(request.Path), LogText.Clip(request.ContentType), []);

    // Roughly what the request holds on the managed heap: two bytes a character, and the headers of
    // the objects, strings and list slots (about 24 bytes each on 64 bits).
    private static long SizeOf(RecordedRequest request)
    {
        const int Header = 24;
        long size = 4 * Header + Text(request.Method) + Text(request.Path) + Text(request.ContentType);
        foreach (var (key, value) in request.Form)
            size += 16 + Text(key) + Text(value);
        return size;

        static long Text(string s) => Header + 2L * s.Length;
    }
}
