namespace Quillot.Platform.Net;

/// <summary>The HTTP client of the game: GET and url-encoded form POST, polled requests, reachability.</summary>
public interface IHttp
{
    /// <summary>A reply longer than this many bytes is a failed exchange unless the request names its own cap.</summary>
    public const int DefaultReplyLimit = 64 * 1024;

    /// <param name="replyLimit">The largest reply body, in bytes, this exchange accepts.</param>
    HttpRequest Get(string url, int replyLimit = DefaultReplyLimit);

    /// <summary>POSTs the fields in their order as an application/x-www-form-urlencoded UTF-8 body.</summary>
    /// <param name="replyLimit">The largest reply body, in bytes, this exchange accepts.</param>
    HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, int replyLimit = DefaultReplyLimit);

    /// <summary>Whether the device has a network connection at all.</summary>
    bool IsReachable { get; }
}
