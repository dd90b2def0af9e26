namespace Quillot.Platform.AdSdk.Factory;

/// <summary>
/// What every factory-style ad shares: its events, each raised on a worker thread of the SDK. The
/// worker is a fresh thread per report so a report can never run on the caller's thread, whatever
/// thread the caller is on.
/// </summary>
public abstract class FactoryAd(bool rewarded) : IFactoryAd
{
    public bool IsRewarded { get; } = rewarded;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Shown;
    public event Action? Closed;
    public event Action? Clicked;
    public event Action? VideoCompleted;

    public abstract void Load();

    public abstract void Show();

    protected void RaiseLoaded(TimeSpan after = default) => OnWorker(after, () => Loaded?.Invoke());
    protected void RaiseLoadFailed(string message, TimeSpan after = default) => OnWorker(after, () => LoadFailed?.Invoke(message));
    protected void RaiseShown() => OnWorker(default, () => Shown?.Invoke());
    protected void RaiseClosed() => OnWorker(default, () => Closed?.Invoke());
    protected void RaiseClicked() => OnWorker(default, () => Clicked?.Invoke());
    protected void RaiseVideoCompleted() => OnWorker(default, () => VideoCompleted?.Invoke());

    /// <summary>Runs on the worker just before each report.</summary>
    protected virtual void BeforeReport()
    {
    }

    private void OnWorker(TimeSpan after, Action report)
    {
        var worker = new Thread(() =>
        {
            if (after > TimeSpan.Zero)
                Thread.Sleep(after);
            BeforeReport();
            report();
        })
        { IsBackground = true, Name = "factory-ad-sdk" };
        worker.Start();
    }
}
