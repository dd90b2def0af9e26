namespace Quillot.Game;

// Rewarded videos: walk the rewarded list until a source has a video ready, show it, and set the
// reward flag when the source reports it earned. A request grants at most one reward.
public partial class AdEngine
{
    /// <summary>Requests a rewarded video (the offer button); no error reaches the caller.</summary>
    public void videoAd()
    {
        // The offline answer runs the sorry prompt's handlers, which can throw as well as any other step.
        try
        {
            if (!NetworkReachable())
            {
                RaiseSorryPrompt();
                return;
            }
            if (videoadPriority.Count == 0)
            {
                requestFactoryInterstitial();
                rewardedAd = true;
                // No video to be had: the player is told so instead of nothing happening.
                if (factoryRewardedLoaded)
                    showFactoryRewarded();
                else
                    RaiseSorryPrompt();
                return;
            }
            rewardedAd = true;
            rewardAdId = videoadPriority[0];
            videoAdPriorityIndex = 0;
            RaiseLoadingAd();
            CheckRequestVideoad();
        }
        catch (Exception)
        {
            // A request that breaks shows nothing and raises nothing more.
        }
    }

    // A failure to ask counts as reachable: the request goes on.
    private static bool NetworkReachable()
    {
        try
        {
            return Network.IsReachable;
        }
        catch (Exception)
        {
            return true;
        }
    }

    private void CheckRequestVideoad()
    {
        switch (rewardAdId)
        {
            case AdNetworkCode.NET_FACTORY_SDK: requestFactoryRewarded(); break;
            case AdNetworkCode.NET_ZONE_SDK: RequestvideoAd(); break;
            case AdNetworkCode.NET_PLACEMENT_SDK: LoadRewardedVideo(); break;
        }
    }

    /// <summary>The current video source answered: ready (true) or failed (false).</summary>
    public void showVideoAfterResponse(bool show)
    {
        if (show)
        {
            VideoWalkLoaded();
            ShowVideo();
            return;
        }
        if (videoadPriority.Count == 0)
            return;
        if (videoAdPriorityIndex < videoadPriority.Count - 1)
        {
            videoAdPriorityIndex++;
            rewardAdId = videoadPriority[videoAdPriorityIndex];
            CheckRequestVideoad();
            return;
        }
        VideoWalkLoaded();
        RaiseSorryPrompt();
    }

    private void ShowVideo()
    {
        switch (rewardAdId)
        {
            case AdNetworkCode.NET_PLACEMENT_SDK: ShowRewardedVideo(); break;
            case AdNetworkCode.NET_ZONE_SDK: ShowZoneVideo(); break;
            case AdNetworkCode.NET_FACTORY_SDK: showFactoryRewarded(); break;
        }
    }
}
