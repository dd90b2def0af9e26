using System.Collections;
using System.Globalization;

namespace Quillot.Game;

/// <summary>
/// A prompt's 15-second countdown: a progress bar and a percent label fill up over game time, then
/// the prompt hides itself. Shown again, it counts from 0. It ends a prompt that no event closes.
/// </summary>
public class LoadingAd : Component
{
    public UiImage? loading;
    public UiLabel? PERCENTAGE;
    public float startTime = 15.0f;

    private Routine? countdown;

    protected override void OnEnable()
    {
        startTime = 15.0f;
        countdown = StartCoroutine("Countdown");
    }

    protected override void OnDisable() => StopCoroutine(countdown);

    protected override void OnDestroy() => StopCoroutine(countdown);

    /// <summary>Starts a countdown as showing the prompt does, without setting its length.</summary>
    public void Start1() => countdown = StartCoroutine("Countdown");

    public IEnumerator Countdown()
    {
        float elapsed = 0;
        while (true)
        {
            if (elapsed >= startTime)
            {
                GameObject.SetActive(false);
                StopCoroutine(countdown);
                yield break;
            }
            elapsed += Time.DeltaTime;
            // A long last frame would overshoot: the bar and the label stop at full.
            float percent = MathF.Min(100, elapsed * 100 / startTime);
            if (loading is not null)
                loading.FillAmount = percent / 100;
            if (PERCENTAGE is not null)
                PERCENTAGE.Text = ((int)percent).ToString(CultureInfo.InvariantCulture) + "%";
            yield return null;
        }
    }
}
