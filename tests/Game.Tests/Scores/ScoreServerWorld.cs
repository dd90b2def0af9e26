using System.Text;
using Quillot.LocalServers;

namespace Quillot.Game.Tests.Scores;

/// <summary>Our score server on a temporary file, hosted on 127.0.0.1 port 0, and a client that talks to it as the game does.</summary>
public sealed class ScoreServerWorld : IAsyncDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("quillot-scores-").FullName;
    private AdConfigServer host = null!;

    private ScoreServerWorld()
    {
    }

    public string File => Path.Combine(dir, "scores.db");
    public ScoreServer Scores { get; private set; } = null!;
    public HttpClient Http { get; } = new();

    /// <summary>Every request the server has taken, as it arrived.</summary>
    public IReadOnlyList<RecordedRequest> Requests => host.Requests;

    /// <summary>The base address the game would be given, ending in "/".</summary>
    public string BaseAddress => host.BaseAddress + "/";

    public static async Task<ScoreServerWorld> Start()
    {
        var world = new ScoreServerWorld();
        await world.Open();
        return world;
    }

    /// <summary>Stops the server and starts a new one on the same file (on another port).</summary>
    public async Task Restart()
    {
        await Close();
        await Open();
    }

    public Task<HttpResponseMessage> Submit(string name, int score, string uid, string date = "3/14/2025 9:26:53 AM",
        int icon = 3, int star = 4, string game = "1015") =>
        Post(ScoreServer.SubmitPath, [new("gameid", game), new("name", name), new("score", score.ToString()),
            new("iconid", icon.ToString()), new("star", star.ToString()), new("uid", uid), new("date", date)]);

    public Task<HttpResponseMessage> Post(string path, IEnumerable<KeyValuePair<string, string>> form) =>
        Http.PostAsync(BaseAddress + path.TrimStart('/'), new FormUrlEncodedContent(form));

    /// <summary>Posts a body written by hand, for encodings FormUrlEncodedContent would not produce.</summary>
    public Task<HttpResponseMessage> PostRaw(string path, string body) =>
        Http.PostAsync(BaseAddress + path.TrimStart('/'),
            new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded"));

    public async Task<(int Status, string Body)> Fetch(string game = "1015")
    {
        using var reply = await Post(ScoreServer.FetchPath, [new("gameid", game), new("uid", "fetching-device")]);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>The fetched list cut into records and fields the way the game cuts it.</summary>
    public async Task<string[][]> Records(string game = "1015")
    {
        var (status, body) = await Fetch(game);
        Assert.Equal(200, status);
        if (body == "NA")
            return [];
        return body.Replace("######", ",").Replace("###", "").Split(',').Select(r => r.Split("##")).ToArray();
    }

    public async ValueTask DisposeAsync()
    {
        await Close();
        Http.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    private async Task Open()
    {
        Scores = ScoreServer.Open(File);
        host = await AdConfigServer.StartAsync(0, Scores);
    }

    private async Task Close()
    {
        await host.DisposeAsync();
        Scores.Dispose();
    }
}
