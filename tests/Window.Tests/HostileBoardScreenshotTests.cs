using System.Globalization;
using System.Text.RegularExpressions;
using Quillot.LocalServers;
using Quillot.Hostile;
using Quillot.Platform.Device;
using static Raylib_cs.Raylib;

namespace Quillot.Window.Tests;

/// <summary>
/// The leaderboard in the real window on a hostile list served by our score server: names of many
/// scripts, towers of marks, overrides and emoji, walked through every period of the top ten.
/// </summary>
[Collection(RealWindow.Name)]
public sealed partial class HostileBoardScreenshotTests
{
    [SkippableFact]
    public async Task Hostile_names_are_shown_cut_and_clipped_and_the_glyphs_they_bring_stay_bounded()
    {
        RealWindow.SkipWithoutDisplay();
        var folder = Directory.CreateTempSubdirectory("quillot-window-hostile-").FullName;
        try
        {
            using var scores = ScoreServer.Open(Path.Combine(folder, "scores.db"));
            HostileScores.Fill(scores, 200, DateTime.Now, LocalTime.Format);
            await using var server = await AdConfigServer.StartAsync(0, scores);

            var png = Path.Combine(BoardShots.Folder, "scores-hostile-leaderboard-1280x768.png");
            var args = new List<string>
            {
                "--shell", "--frames", "700", "--out", png, "--score-server", server.BaseAddress + "/",
                "--pref", "PrivacyPolicyAccepted=1", "--fps-from", "100",
            };
            // Every period's top ten brings other names; the last frame shows today's.
            foreach (var step in new[] { "90:load:ScoreBoard", "200:click:Top10Players", "300:click:WeekSprite", "400:click:MonthSprite", "500:click:TodaySprite" })
                args.AddRange(["--do", step]);
            for (int i = 0; i < 10; i++)
                args.AddRange(["--do", $"690:print:Name_{i}"]);
            var run = ChildApp.Run(ChildApp.RunnerDll, args);
            Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");

            var names = Enumerable.Range(0, 10).Select(i => Printed(run.Output, $"Name_{i}")).ToArray();
            Assert.Equal(new string('W', 20), names[0]);
            Assert.Equal(new string('漢', 20), names[8]);
            foreach (var name in names)
            {
                Assert.InRange(new StringInfo(name).LengthInTextElements, 0, 20);
                Assert.InRange(name.Length, 0, 64);
                Assert.DoesNotContain(name, c => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069');
            }

            // Twenty W's are wider than the name cell: nothing of them reaches the gap before the stars.
            Assert.Equal(0, DarkPixels(png, Gap(row: 0)));
            // While the start of the same name shows: an empty row would pass the test above as well.
            Assert.True(DarkPixels(png, NameStart(row: 0)) > 20, "nothing drawn where row 1's name starts");

            var peak = double.Parse(PeakMemory().Match(run.Output).Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.True(peak < 300, $"the game reached {peak} MiB on the hostile list:\n{run.Output}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Printed(string output, string label) =>
        output.Split('\n').Select(l => l.TrimEnd('\r')).Single(l => l.StartsWith(label + "=", StringComparison.Ordinal))[(label.Length + 1)..];

    // The rows stand at (80, 150) on the 800 x 480 screen at 0.75 of their size, 36 apart; the name
    // cell spans 120 to 420 of a row and the first star starts at 430. The window is 1280 x 768.
    private const float Scale = 1280f / 800f;

    private static (int X, int Y, int Width, int Height) Gap(int row) => Screen(80 + 421.5f * 0.75f, 150 + row * 36 * 0.75f + 3, 6.5f, 18);

    private static (int X, int Y, int Width, int Height) NameStart(int row) => Screen(80 + 120 * 0.75f, 150 + row * 36 * 0.75f + 3, 40, 18);

    private static (int, int, int, int) Screen(float x, float y, float width, float height) =>
        ((int)(x * Scale), (int)(y * Scale), (int)(width * Scale), (int)(height * Scale));

    /// <summary>Pixels about as dark as the rows' ink (30, 58, 76) inside the area.</summary>
    private static int DarkPixels(string png, (int X, int Y, int Width, int Height) area)
    {
        var image = LoadImage(png);
        try
        {
            int dark = 0;
            for (int y = area.Y; y < area.Y + area.Height; y++)
                for (int x = area.X; x < area.X + area.Width; x++)
                {
                    var c = GetImageColor(image, x, y);
                    if (c.R < 110 && c.G < 130 && c.B < 150)
                        dark++;
                }
            return dark;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    [GeneratedRegex(@"peak resident memory (\d+) MiB")]
    private static partial Regex PeakMemory();
}
