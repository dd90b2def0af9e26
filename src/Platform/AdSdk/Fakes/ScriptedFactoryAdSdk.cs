using Quillot.Platform.AdSdk.Factory;

namespace Quillot.Platform.AdSdk.Fakes;

/// <summary>What a scripted ad does when it is asked to load.</summary>
public enum AdOutcome { Fill, Fail, Never }

/// <summary>
/// A factory-style SDK for tests: each new ad takes the next scripted outcome (then the default),
/// reports after its delay on a worker thread, and records the threads its reports ran on.
/// </summary>
public sealed class ScriptedFactoryAdSdk : IFactoryAdSdk
{
    private readonly Queue<(AdOutcome Outcome, TimeSpan Delay)> script = new();
    private readonly List<ScriptedFactoryAd> made = [];

    public AdOutcome DefaultOutcome { get; set; } = AdOutcome.Fill;

    public ScriptedFactoryAdSdk Then(AdOutcome outcome, TimeSpan delay = default)
    {
        lock (script)
            script.Enqueue((outcome, delay));
        return this;
    }

    /// <summary>Every ad made, oldest first.</summary>
    public IReadOnlyList<ScriptedFactoryAd> Made
    {
        get
        {
            lock (made)
                return made.ToList();
        }
    }

    public IFactoryAd NewInterstitial() => Make(false);

    public IFactoryAd NewRewarded() => Make(true);

    private ScriptedFactoryAd Make(bool rewarded)
    {
        (AdOutcome, TimeSpan) next;
        lock (script)
            next = script.Count > 0 ? script.Dequeue() : (DefaultOutcome, TimeSpan.Zero);
        var ad = new ScriptedFactoryAd(rewarded, next.Item1, next.Item2);
        lock (made)
            made.Add(ad);
        return ad;
    }
}

/// <summary>One scripted ad: counts loads and shows; a test completes its video by hand.</summary>
public sealed class ScriptedFactoryAd(bool rewarded, AdOutcome outcome, TimeSpan delay) : FactoryAd(rewarded)
{
    private int loads, shows;

    public AdOutcome Outcome { get; } = outcome;

    public int Loads => Volatile.Read(ref loads);

    public int Shows => Volatile.Read(ref shows);

    /// <summary>The managed ids of the threads the ad's reports were raised on.</summary>
    public IReadOnlyCollection<int> ReportThreads => reportThreads;

    private readonly System.Collections.Concurrent.ConcurrentQueue<int> reportThreads = new();

    protected override void BeforeReport() => reportThreads.Enqueue(Environment.CurrentManagedThreadId);

    public override void Load()
    {
        Interlocked.Increment(ref loads);
        if (Outcome == AdOutcome.Fill)
            RaiseLoaded(delay);
        else if (Outcome == AdOutcome.Fail)
            RaiseLoadFailed("no fill", delay);
    }

    public override void Show()
    {
        Interlocked.Increment(ref shows);
        RaiseShown();
    }

    public void CompleteVideo() => RaiseVideoCompleted();

    public void CloseAd() => RaiseClosed();
}
