namespace Quillot.Game;

// Interstitials. Style 1 walks the interstitial list, falling back to the activity's own
// interstitial; style 2 plays a video from the rewarded list that grants nothing.
public partial class AdEngine
{
    public const float VideoCheckDelay = 5.0f;

    // An interstitial video's walk raises only the video events; the interstitial-loading prompt
    // that the same request put up waits for it and ends when its first video shows or the walk ends.
    private bool interstitialVideoPending;

    /// <summary>
    /// Requests an interstitial (the result screens call it when they open). Every way that waits for
    /// no source's answer ends the interstitial-loading prompt at once, so it never stays up.
    /// </summary>
    public void fullAd()
    {
        RaiseInterLoadingAd();
        if (fulladType == 1)
        {
            if (fulladPriority.Count > 0)
                StartInterstitialWalk();
            else
            {
                if (factoryInterstitialLoaded)
                    showFactoryInterstitial();
                RaiseInterAdLoaded();
            }
        }
        else if (fulladType == 2)
        {
            if (fulladPriority.Count > 0)
            {
                rewardedAd = false;
                StartInterstitialVideo();
            }
            else
            {
                if (factoryRewardedLoaded)
                    showFactoryRewarded();
                RaiseInterAdLoaded();
            }
        }
        else
            RaiseInterAdLoaded();
    }

    private void StartInterstitialWalk()
    {
        rewardedAd = false;
        fullAdId = fulladPriority[0];
        fullAdPriorityIndex = 0;
        // A list that starts with the activity is served by it at once, as any later 5 would be.
        RequestOrHandOver();
    }

    /// <summary>The current source: the activity takes it over at once; a source the game can ask is asked; any other asks nothing.</summary>
    private void RequestOrHandOver()
    {
        if (fullAdId == AdNetworkCode.NET_NATIVE_ACTIVITY)
        {
            showfullAds();
            // The activity's own interstitial reports nothing back.
            RaiseInterAdLoaded();
        }
        else if (!CheckRequestFullad())
            RaiseInterAdLoaded();
    }

    /// <summary>Asks the current source for an interstitial; false when it is no source that answers.</summary>
    private bool CheckRequestFullad()
    {
        switch (fullAdId)
        {
            case AdNetworkCode.NET_FACTORY_SDK: requestFactoryInterstitial(); return true;
            case AdNetworkCode.NET_ZONE_SDK: RequestFullad(); return true;
            case AdNetworkCode.NET_PLACEMENT_SDK: LoadPlacementInterstitial(); return true;
            default: return false;
        }
    }

    /// <summary>The current interstitial source answered: ready (true) or failed (false).</summary>
    public void showAfterResponse(bool show)
    {
        if (show)
        {
            RaiseInterAdLoaded();
            switch (fullAdId)
            {
                case AdNetworkCode.NET_PLACEMENT_SDK: ShowPlacementInterstitial(); break;
                case AdNetworkCode.NET_ZONE_SDK: ShowZoneInterstitial(); break;
                case AdNetworkCode.NET_FACTORY_SDK: showFactoryInterstitial(); break;
            }
            return;
        }
        if (fullAdPriorityIndex < fulladPriority.Count - 1)
        {
            fullAdPriorityIndex++;
            fullAdId = fulladPriority[fullAdPriorityIndex];
            RequestOrHandOver();
            return;
        }
        RaiseInterAdLoaded();
    }

    private void StartInterstitialVideo()
    {
        if (!NetworkReachable())
        {
            RaiseInterAdLoaded();
            return;
        }
        if (videoadPriority.Count >= 2)
        {
            rewardedAd = false;
            rewardAdId = videoadPriority[0];
            videoAdPriorityIndex = 0;
            interstitialVideoPending = true;
            RaiseLoadingAd();
            CheckfulladRequestVideoad();
            return;
        }
        requestFactoryInterstitial();
        rewardedAd = false;
        if (factoryRewardedLoaded)
        {
            RaiseInterAdLoaded();
            showFactoryRewarded();
        }
        else if (fullAdId != AdNetworkCode.NET_FACTORY_SDK)
        {
            // The interstitial just asked for reports only while the factory is the current source,
            // so nothing would answer now: it stays loaded for a later request.
            RaiseInterAdLoaded();
        }
    }

    /// <summary>The video walk has loaded its video or come to its end: the loaded event, then an interstitial video's prompt ends.</summary>
    private void VideoWalkLoaded()
    {
        RaiseAdLoaded();
        EndInterstitialVideoWait();
    }

    /// <summary>A video of the walk is about to show, or the walk is over: an interstitial video's prompt ends.</summary>
    private void EndInterstitialVideoWait()
    {
        if (!interstitialVideoPending)
            return;
        interstitialVideoPending = false;
        RaiseInterAdLoaded();
    }

    private void CheckfulladRequestVideoad()
    {
        CheckRequestVideoad();
        Invoke(nameof(CheckfulladVideoadResponse), VideoCheckDelay);
    }

    private void CheckfulladVideoadResponse()
    {
        if (rewardAdId == AdNetworkCode.NET_PLACEMENT_SDK && isLoadedvideo
            || rewardAdId == AdNetworkCode.NET_ZONE_SDK && Ad is not null
            || rewardAdId == AdNetworkCode.NET_FACTORY_SDK && factoryRewardedLoaded)
        {
            VideoWalkLoaded();
            ShowVideo();
            return;
        }
        if (rewardAdId is not (AdNetworkCode.NET_PLACEMENT_SDK or AdNetworkCode.NET_ZONE_SDK or AdNetworkCode.NET_FACTORY_SDK))
        {
            // No source serves this code, so the walk stops here.
            EndInterstitialVideoWait();
            return;
        }
        if (videoAdPriorityIndex < videoadPriority.Count - 1)
        {
            videoAdPriorityIndex++;
            rewardAdId = videoadPriority[videoAdPriorityIndex];
            CheckfulladRequestVideoad();
            return;
        }
        VideoWalkLoaded();
    }
}
