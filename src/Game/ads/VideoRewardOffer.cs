namespace Quillot.Game;

/// <summary>The reward offer's button state; the ad engine sets the show flag every frame.</summary>
public static class VideoRewardOffer
{
    /// <summary>The offer's button may show.</summary>
    public static bool is_reward_btn;
}
