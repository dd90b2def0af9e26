namespace Quillot.Game;

/// <summary>
/// The ad prompts: the loading prompt while a video is fetched, the sorry prompt when none can be had,
/// and the interstitial-loading prompt. The holder lives in the start scene and survives every load;
/// while enabled it shows and hides the prompts on the ad engine's five events.
/// </summary>
public class AdLoading : Component
{
    public static AdLoading? instance;

    public GameObject? LoadingPrompt, SorryPrompt, InterLoadingPrompt;

    /// <summary>The holder has the loading prompt shown.</summary>
    public bool loadingpromtenable;

    protected override void Start()
    {
        if (GameObject.Parent is null && GameObject.Scene is not null)
            GameObject.DontDestroyOnLoad();
        instance ??= this;
    }

    protected override void OnEnable()
    {
        AdEngine.OnLoadingAd += EnableAdPrompt;
        AdEngine.OnAdLoaded += DisableAdPrompt;
        AdEngine.OnSorryPrompt += EnableSorryPrompt;
        AdEngine.OnInterLoadingAd += EnableInterAdPrompt;
        AdEngine.OnInterAdLoaded += DisableInterAdPrompt;
    }

    protected override void OnDisable()
    {
        AdEngine.OnLoadingAd -= EnableAdPrompt;
        AdEngine.OnAdLoaded -= DisableAdPrompt;
        AdEngine.OnSorryPrompt -= EnableSorryPrompt;
        AdEngine.OnInterLoadingAd -= EnableInterAdPrompt;
        AdEngine.OnInterAdLoaded -= DisableInterAdPrompt;
    }

    public void EnableAdPrompt()
    {
        loadingpromtenable = true;
        LoadingPrompt?.SetActive(true);
    }

    public void DisableAdPrompt()
    {
        loadingpromtenable = false;
        LoadingPrompt?.SetActive(false);
    }

    public void EnableSorryPrompt() => SorryPrompt?.SetActive(true);

    /// <summary>Only with a network: offline there is nothing to wait for.</summary>
    public void EnableInterAdPrompt()
    {
        if (Network.IsReachable)
            InterLoadingPrompt?.SetActive(true);
    }

    public void DisableInterAdPrompt() => InterLoadingPrompt?.SetActive(false);

    /// <summary>The sorry prompt's OK.</summary>
    public void SorryOk() => SorryPrompt?.SetActive(false);
}
