using System.Text;
using Quillot.LocalServers;
using Quillot.Game.Tests.Scores;

namespace Quillot.Game.Tests.Ads;

/// <summary>
/// The servers' request log under hostile traffic: a refused request leaves only its method and the
/// start of its path behind, and however large the accepted forms, the log keeps a bounded amount.
/// </summary>
public sealed class RequestLogTests
{
    // The largest form a server reads, as many tiny fields as fit: the costliest form to keep decoded.
    private static readonly string ManyFields = string.Concat(Enumerable.Repeat("a&", FormBody.MaxBytes / 2 - 8));

    [Fact]
    public async Task Refused_requests_are_kept_without_their_forms_and_with_their_path_cut_short()
    {
        await using var w = await ScoreServerWorld.Start();
        var longPath = "/" + new string('p', 6000);

        await w.PostRaw("nowhere.aspx", ManyFields);
        await w.PostRaw(longPath, "x=1");
        await w.PostRaw("savescore.aspx", ManyFields + new string('a', 64));
        await w.PostRaw("savescore.aspx", ManyFields);
        await w.PostRaw("savescore.aspx", "gameid=1015&uid=d&name=" + new string('#', 8000) + "&score=1&iconid=1&star=1&date=x");
        await w.Submit("kept", 5, "dev-a");

        var logged = w.Requests.Select(r => (r.Path, r.Form.Count)).ToList();
        Assert.Equal(
        [
            ("/nowhere.aspx", 0),
            (longPath[..200] + "…", 0),
            (ScoreServer.SubmitPath, 0),
            (ScoreServer.SubmitPath, 0),
            (ScoreServer.SubmitPath, 0),
            (ScoreServer.SubmitPath, 7),
        ], logged);
        Assert.Equal("kept", w.Requests[^1].Form.Single(f => f.Key == "name").Value);
    }

    [Fact]
    public async Task Large_accepted_forms_push_the_oldest_out_and_the_newest_stay()
    {
        await using var server = await AdConfigServer.StartAsync();
        server.Reply(AdConfigServer.BannerPath, "5");
        using var http = new HttpClient();
        const int sent = 60;

        for (int i = 0; i < sent; i++)
            await http.PostAsync(server.BaseAddress + AdConfigServer.BannerPath,
                new StringContent($"n={i}&" + ManyFields, Encoding.ASCII, "application/x-www-form-urlencoded"));

        var kept = server.Requests;
        Assert.InRange(kept.Count, 1, sent / 2);
        Assert.Equal(Enumerable.Range(sent - kept.Count, kept.Count).Select(i => i.ToString()), kept.Select(r => r.Form[0].Value));
        Assert.All(kept, r => Assert.True(r.Form.Count > 8000));
    }
}
