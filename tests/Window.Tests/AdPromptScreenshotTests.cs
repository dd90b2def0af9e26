namespace Quillot.Window.Tests;

/// <summary>
/// The ad prompts and the reward prompt in the real window: the loading prompt part-way through its
/// countdown, the sorry prompt, and the reward prompt in English, Russian, Korean and Japanese, each
/// language drawn with a font that covers it. The pictures are kept in screenshots/window-tests.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class AdPromptScreenshotTests
{
    public static TheoryData<string, string, string?> Prompts => new()
    {
        { "loading", "", null },
        { "sorry", "", null },
        { "reward-english", "english", null },
        { "reward-russian", "russian", null },
        { "reward-korean", "korean", "ko" },
        { "reward-japanese", "japenese", "ja" },
    };

    [SkippableTheory]
    [MemberData(nameof(Prompts))]
    public void The_prompt_is_drawn_with_its_texts_in_a_font_that_has_their_letters(string shot, string language, string? fontLanguage)
    {
        RealWindow.SkipWithoutDisplay();
        var steps = new List<string> { "--pref", "PrivacyPolicyAccepted=1" };
        if (language.Length > 0)
            steps.AddRange(["--do", $"60:pref:language_select={language}", "--do", "120:prompt:reward", "--do", "200:print:VideoAddCongoPrompt/videoBg/lbl_2"]);
        else
            steps.AddRange(["--do", $"120:prompt:{shot}"]);
        var png = Path.Combine(BoardShots.Folder, $"prompt-{shot}-1280x768.png");
        var run = ChildApp.Run(ChildApp.RunnerDll, ["--shell", "--frames", "260", "--out", png, .. steps]);
        Assert.True(run.ExitCode == 0, $"runner exited with {run.ExitCode}:\n{run.Errors}\n{run.Output}");
        var stats = PictureStats.FromJson(File.ReadAllText(Path.ChangeExtension(png, ".json")));
        Assert.True(stats.DistinctColours > 500, $"only {stats.DistinctColours} colours in {png}");
        if (fontLanguage is not null)
        {
            // Fontconfig named a font of that language's own, not the Latin sans-serif with its empty boxes.
            Assert.Matches($"Texts use \\S+ as a font for the language '{fontLanguage}'", run.Errors + run.Output);
            Assert.DoesNotContain($"found no a font for the language '{fontLanguage}'", run.Errors + run.Output);
        }
        if (shot == "reward-russian")
            Assert.Contains("lbl_2=Вы получили", run.Output);
    }
}
