using System.Text;

namespace Quillot.Platform.Net;

/// <summary>
/// Reads a reply body into memory without ever holding more than its cap: the buffer starts small
/// (or at the declared length, when that is under the cap), grows by doubling up to the cap, and
/// one byte more than the cap ends the read. A hostile or broken server can therefore cost an
/// exchange at most its cap, however long or endless its body is.
/// </summary>
internal static class BoundedBody
{
    private const int FirstBuffer = 4 * 1024;

    /// <summary>The body as text, or null when it is longer than <paramref name="limit"/> bytes.</summary>
    public static async Task<string?> ReadAsync(HttpContent content, int limit, CancellationToken cancel)
    {
        long? declared = content.Headers.ContentLength;
        if (declared > limit)
            return null;
        var buffer = new byte[(int)Math.Min(limit, Math.Max(declared ?? FirstBuffer, 1))];
        int length = 0;
        await using var body = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        while (true)
        {
            if (length == buffer.Length)
            {
                if (buffer.Length == limit)
                    return await IsAtEndAsync(body, cancel).ConfigureAwait(false) ? Decode(content, buffer, length) : null;
                Array.Resize(ref buffer, (int)Math.Min(limit, 2L * buffer.Length));
            }
            int read = await body.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0)
                return Decode(content, buffer, length);
            length += read;
        }
    }

    // A full buffer is a whole reply only when nothing follows it.
    private static async Task<bool> IsAtEndAsync(Stream body, CancellationToken cancel)
    {
        var probe = new byte[1];
        return await body.ReadAsync(probe, cancel).ConfigureAwait(false) == 0;
    }

    // The charset the server names (UTF-8 when it names none or an unknown one); a byte-order mark is not text.
    private static string Decode(HttpContent content, byte[] buffer, int length)
    {
        Encoding encoding = Encoding.UTF8;
        if (content.Headers.ContentType?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset: read it as UTF-8, as the servers we talk to send.
            }
        }
        var text = encoding.GetString(buffer, 0, length);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
