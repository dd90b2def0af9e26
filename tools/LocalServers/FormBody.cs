using Microsoft.AspNetCore.Http;

namespace Quillot.LocalServers;

/// <summary>
/// Reads an url-encoded form body by hand, so the fields keep the order they were sent in and a
/// name like "a+b%26" comes out exactly as the sender meant it ("a b&amp;").
/// </summary>
public static class FormBody
{
    /// <summary>
    /// The largest body either server reads. Every form the game sends is a few hundred bytes; the
    /// cap keeps a stray or hostile client from filling the memory or the score file.
    /// </summary>
    public const int MaxBytes = 16 * 1024;

    /// <summary>The form of the request, or an empty list when its body is not an url-encoded form.</summary>
    /// <exception cref="BadHttpRequestException">The body is larger than <see cref="MaxBytes"/> (status 413).</exception>
    public static async Task<IReadOnlyList<KeyValuePair<string, string>>> ReadAsync(HttpRequest request)
    {
        var form = new List<KeyValuePair<string, string>>();
        if (!request.HasFormContentType)
            return form;
        // Kestrel enforces MaxBytes while the body streams in (see the servers' start-up).
        using var reader = new StreamReader(request.Body);
        var body = await reader.ReadToEndAsync().ConfigureAwait(false);
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            string key = eq < 0 ? pair : pair[..eq], value = eq < 0 ? "" : pair[(eq + 1)..];
            form.Add(new(Decode(key), Decode(value)));
        }
        return form;
    }

    // "+" is a blank in a form; a literal plus arrives as %2B, so the order of the two steps matters.
    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
