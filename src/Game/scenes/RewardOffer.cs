using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

/// <summary>The menu's rewarded-video offer: its button on the main page and the reward prompt with its claim buttons.</summary>
public static class RewardOffer
{
    /// <summary>"Free Reward" under the Play button; it asks the ad engine for a rewarded video.</summary>
    public static UiNode OfferButton(VideoRewardOffer offer)
    {
        var area = new Rect(320, 364, 160, 44);
        return Picture("OfferButton", AssetPaths.Menu.ButtonWide, area,
                Label("Label", "Free Reward", area, 19, TextAlign.Center, Cream))
            .With(o =>
            {
                var button = o.AddComponent<UiButton>();
                button.Area = area;
                button.Bind(offer, nameof(VideoRewardOffer.onVideoAddCalling));
                offer.OfferButton = o;
            });
    }

    /// <summary>The reward prompt over the whole menu; its labels are found by path under "videoBg".</summary>
    public static void Prompt(GameObject root, VideoRewardOffer offer)
    {
        var prompt = UiTree.Build(root, offer,
            Panel("VideoAddCongoPrompt",
                // Dark enough that the menu's own buttons and texts do not read beside the prompt's.
                Fill("Shade", new Rgba(0.02f, 0.05f, 0.08f, 0.82f), Full).With(o => o.AddComponent<UiButton>().Area = Full),
                Picture("videoBg", AssetPaths.Scores.SubmitCard, new Rect(190, 100, 420, 280),
                    Label("lbl_2", "You have received", new Rect(190, 106, 420, 40), 22, TextAlign.Center, Cream),
                    Label("videoAmount", "1", new Rect(190, 170, 420, 60), 44, TextAlign.Center, Ink),
                    Label("lbl", "Rewards!", new Rect(190, 232, 420, 40), 24, TextAlign.Center, Ink),
                    Button("okBtn", AssetPaths.Menu.ButtonWide, new Rect(230, 296, 160, 50), nameof(VideoRewardOffer.videoOkyBtn),
                        Label("Label", "Claim", new Rect(230, 296, 160, 50), 20, TextAlign.Center, Cream)),
                    Button("gemBtn", AssetPaths.Menu.ButtonWide, new Rect(410, 296, 160, 50), nameof(VideoRewardOffer.videoOkyBtn1),
                        Label("Label", "Gems", new Rect(410, 296, 160, 50), 20, TextAlign.Center, Cream)))));
        offer.VideoAddCongoPrompt = prompt;
    }
}
