namespace Quillot.Platform.Net;

/// <summary>The HTTP client of the game: GET and url-encoded form POST, polled requests, reachability.</summary>
public interface IHttp
{
    HttpRequest Get(string url);

    /// <summary>POSTs the fields in their order as an application/x-www-form-urlencoded UTF-8 body.</summary>
    HttpRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields);

    /// <summary>Whether the device has a network connection at all.</summary>
    bool IsReachable { get; }
}
