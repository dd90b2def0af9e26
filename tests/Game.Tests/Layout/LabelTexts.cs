using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Layout;

/// <summary>
/// Every text a label can show, beside the one it shows now: the notices and titles the game writes
/// into it as it runs, and the reward prompt's texts in each of its languages.
/// </summary>
public static class LabelTexts
{
    private static IEnumerable<string> Dots(string text) => [text + ".", text + "..", text + "..."];

    // Widest names the game gives players: "User_" and four digits, and the first stored name.
    private static readonly string[] PlayerNames = ["User_8888", SubmitScoreUI.FirstStoredName];

    public static IEnumerable<string> Of(string scene, UiLabel label)
    {
        yield return label.Text;
        string name = label.GameObject.Name, parent = label.GameObject.Parent?.Name ?? "";
        var more = (scene, name, parent) switch
        {
            (GameScenes.Championship, "NoticeBoardText", _) =>
                [TournaMentHandler.Fetching, .. Dots("Fetching Players"), .. Dots("Awaiting Players"), .. Dots("Waiting for your opponent"),
                    TournaMentHandler.ConnectionLost, TournaMentHandler.Lost],
            (GameScenes.Championship, "TournaMentName", _) => Championships.Names,
            (GameScenes.Championship, "ServerConnection", _) => Dots("Loading"),
            (GameScenes.Championship, "PlayerName_1" or "PlayerName_2", _) => PlayerNames,
            (GameScenes.Championship, _, _) when name.StartsWith("Name_", StringComparison.Ordinal) => PlayerNames,
            (_, "NoticeBoardText", _) when label.GameObject.Parent?.Name == "Panel - SubmitBoard" =>
                ["Submitting Score...", SubmitScoreUI.Submitted, SubmitScoreUI.SubmitFailed],
            (_, "DefaultNameText", _) => PlayerNames,
            (_, "ScoreText", _) => ["250000"],
            (ScoreBoardScene.Name, "NoticeBoardText", _) => [.. Dots("Loading Data"), ScoreUI.TryLater, ScoreUI.NoRecord],
            // A list of 100,000 records and more ranks its players in six digits.
            (ScoreBoardScene.Name, _, _) when name.StartsWith("Number_", StringComparison.Ordinal) => ["100000", "999999"],
            (ScoreBoardScene.Name, _, _) when name.StartsWith("Score_", StringComparison.Ordinal) => ["250000"],
            (_, "Level", _) when scene == GameScenes.LevelResult => ["Level 25"],
            (_, "Percent", _) => ["100%"],
            (_, "lbl_2", _) => VideoRewardOffer.Texts.Values.Select(t => t.Received),
            (_, "lbl", _) => VideoRewardOffer.Texts.Values.Select(t => t.Rewards),
            (_, "Label", "okBtn" or "gemBtn") => VideoRewardOffer.Texts.Values.Select(t => t.Claim),
            _ => Array.Empty<string>(),
        };
        foreach (var text in more)
            yield return text;
    }

    /// <summary>The size a label shows a text at: its own, but for a long rank, which the leaderboard draws smaller.</summary>
    public static float SizeOf(string scene, UiLabel label, string text) =>
        scene == ScoreBoardScene.Name && label.GameObject.Name.StartsWith("Number_", StringComparison.Ordinal)
            ? ScoreBoardScene.RankFontSize * Math.Min(1f, (float)ScoreBoardScene.RankDigits / text.Length)
            : label.FontSize;
}
