using System.Text.Json;
using Quillot.LocalServers;

namespace Quillot.Window.Tests;

/// <summary>
/// Our own adverts in the real window, with the ad-configuration server answering: once the three
/// lists have arrived the runner asks for a banner and an interstitial, and the screenshot must show
/// the sources the lists chose.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class AdvertScreenshotTests(BoardShots shots)
{
    private const int Frames = 150;

    private static double Luma(int r, int g, int b) => 0.2126 * r + 0.7152 * g + 0.0722 * b;


    // The placeholder advert's backdrop is (24, 32, 48) at alpha 235: what lies under it shows
    // through a little, in each colour channel and so in the brightness.
    private static readonly double[] Backdrop = [24, 32, 48];

    private static double Through(double backdrop, double beneath) => (235 * backdrop + 20 * beneath) / 255;

    private static double UnderBackdrop(double beneathLuma) => Through(Luma(24, 32, 48), beneathLuma);

    [SkippableFact]
    public async Task The_lists_from_the_server_put_the_activity_banner_and_the_factory_advert_on_screen()
    {
        RealWindow.SkipWithoutDisplay();
        var board = shots.Take(1, 1);
        await using var server = await AdConfigServer.StartAsync();
        server.Reply(AdConfigServer.BannerPath, "5")
            .Reply(AdConfigServer.InterstitialPath, "1#5~1")
            .Reply(AdConfigServer.RewardedPath, "1");
        var png = Path.Combine(BoardShots.Folder, "adverts-fake-server-1280x768.png");

        var run = await Task.Run(() => ChildApp.Run(ChildApp.RunnerDll,
            ["--level", "1", "--mode", "1", "--frames", $"{Frames}", "--out", png, "--ad-server", server.BaseAddress, "--ads-demo"]));

        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        var posts = server.Requests.Where(r => r.Method == "POST").ToList();
        Assert.Equal([AdConfigServer.BannerPath, AdConfigServer.InterstitialPath, AdConfigServer.RewardedPath],
            posts.Select(p => p.Path).Order(StringComparer.Ordinal));
        Assert.All(posts, p => Assert.Contains(new KeyValuePair<string, string>("AppId", "1015"), p.Form));

        var shot = JsonSerializer.Deserialize<PictureStats>(File.ReadAllText(Path.ChangeExtension(png, ".json")))!;
        var ads = shot.Ads!;
        Assert.NotNull(ads.ListsArrivedAtFrame);
        Assert.Equal([5], ads.BannerPriority);
        Assert.Equal([1, 5], ads.FulladPriority);
        Assert.Equal([1], ads.VideoadPriority);
        Assert.Equal(1, ads.FulladType);
        // The banner list names only the activity; the factory SDK fills, so the activity's interstitial is never needed.
        Assert.Equal((5, 1), (ads.BannerId, ads.FullAdId));
        Assert.Equal((true, false), (ads.ActivityBannerShown, ads.PlaceholderBannerShown));
        Assert.Equal((true, false), (ads.PlaceholderAdShown, ads.ActivityInterstitialShown));

        // The backdrop lies over the whole board: the picture's mean colour is the board's seen
        // through it (the title, the close button and the strip add a little), and away from those
        // every cell is the board's cell seen through it.
        for (int channel = 0; channel < 3; channel++)
        {
            double expected = Through(Backdrop[channel], board.MeanRgb[channel]);
            Assert.InRange(shot.MeanRgb[channel], expected - 1, expected + 6);
        }
        for (int row = 0; row < shot.GridRows - 1; row++)
            for (int column = 0; column < shot.GridColumns; column++)
            {
                bool title = row is >= 3 and <= 5 && column is >= 2 and <= 17;
                bool close = row <= 1 && column >= 18;
                double expected = UnderBackdrop(board.Cell(row, column));
                if (!title && !close)
                    Assert.InRange(shot.Cell(row, column), expected - 1.5, expected + 1.5);
            }
        // Beneath it along the bottom is the activity's green strip, not the board (whose cells there would come out about 2 brighter).
        double overStrip = UnderBackdrop(Luma(32, 96, 72));
        foreach (int column in new[] { 0, 1, shot.GridColumns - 2, shot.GridColumns - 1 })
            Assert.InRange(shot.Cell(shot.GridRows - 1, column), overStrip - 1, overStrip + 1);
        // On top: the white title across the middle and the light close button in the top right corner.
        double titleCell = Enumerable.Range(5, 10).Max(column => shot.Cell(4, column));
        Assert.True(titleCell > UnderBackdrop(255) + 20, $"no title on the advert (brightest cell {titleCell:F1}; see {png})");
        Assert.True(shot.Cell(1, 18) > 150, $"no close button on the advert ({shot.Cell(1, 18):F1}; see {png})");
    }
}
