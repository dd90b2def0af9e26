using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// The rewarded-video offer: its buttons ask the ad engine for a video, and when the engine reports
/// a reward as due the reward prompt opens in the stored language; its claim buttons add the reward
/// to the stored coins or gems.
/// </summary>
public class VideoRewardOffer : Component
{
    /// <summary>The offer's buttons may show; the ad engine sets it every frame.</summary>
    public static bool is_reward_btn;

    public GameObject? OfferButton, OfferButton_exit, VideoAddCongoPrompt, homeCoinsLbl;

    /// <summary>The reward the prompt shows and a claim adds; 0 after a claim.</summary>
    public int amountForVideo;

    /// <summary>The prompt's texts per stored "language_select"; any other value keeps the scene's.</summary>
    public static readonly IReadOnlyDictionary<string, (string Received, string Rewards, string Claim)> Texts =
        new Dictionary<string, (string, string, string)>(StringComparer.Ordinal)
        {
            ["english"] = ("You have received", "Rewards!", "Claim"),
            ["spanish"] = ("Has recibido", "recompensas!", "Reclamación"),
            ["france"] = ("Vous avez reçu", "Récompenses!", "revendication"),
            ["russian"] = ("Вы получили", "Награды!", "Запрос"),
            ["korean"] = ("당신은 받았습니다", "보상!", "청구"),
            ["portuguese"] = ("Você recebeu", "Recompensas!", "reivindicação"),
            ["japenese"] = ("あなたは受け取った", "報酬！", "請求"),
            ["german"] = ("Du hast erhalten", "Belohnt!", "Anspruch"),
            ["italian"] = ("Hai ricevuto", "Premi!", "Richiesta"),
        };

    protected override void Start() => VideoAddCongoPrompt?.SetActive(false);

    protected override void Update()
    {
        OfferButton?.SetActive(is_reward_btn);
        OfferButton_exit?.SetActive(is_reward_btn);
        if (AdEngine.rewardDue)
        {
            AdEngine.rewardDue = false;
            RewardRecieved();
        }
    }

    public void onVideoAddCalling() => AdEngine._instance?.videoAd();

    public void RewardRecieved()
    {
        VideoAddCongoPrompt?.SetActive(true);
        VideoAddCongoPrompt_Language();
        amountForVideo = SceneManager.ActiveSceneName == "home" ? 50 : 1;
        SetText("videoBg/videoAmount", amountForVideo.ToString(CultureInfo.InvariantCulture));
    }

    public void VideoAddCongoPrompt_Language()
    {
        if (!Texts.TryGetValue(Prefs.GetString("language_select"), out var row))
            return;
        SetText("videoBg/lbl_2", row.Received);
        SetText("videoBg/lbl", row.Rewards);
        SetText("videoBg/okBtn/Label", row.Claim);
    }

    /// <summary>Claims the reward into coins; the coin label, where the scene has one, shows the total.</summary>
    public void videoOkyBtn()
    {
        Prefs.SetInt("Total_money", Prefs.GetInt("Total_money") + amountForVideo);
        if (homeCoinsLbl?.GetComponent<UiLabel>() is { } coins)
            coins.Text = Prefs.GetInt("Total_money").ToString(CultureInfo.InvariantCulture);
        amountForVideo = 0;
        VideoAddCongoPrompt?.SetActive(false);
    }

    /// <summary>Claims the reward into gems.</summary>
    public void videoOkyBtn1()
    {
        Prefs.SetInt("Total_gem", Prefs.GetInt("Total_gem") + amountForVideo);
        amountForVideo = 0;
        VideoAddCongoPrompt?.SetActive(false);
    }

    private void SetText(string path, string text)
    {
        if (VideoAddCongoPrompt?.FindChild(path)?.GetComponent<UiLabel>() is { } label)
            label.Text = text;
    }
}
