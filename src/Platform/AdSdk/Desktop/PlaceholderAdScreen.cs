using System.Runtime.CompilerServices;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Ui;

namespace Quillot.Platform.AdSdk.Desktop;

/// <summary>
/// Our own full-screen placeholder advert for the desktop: a backdrop, a title and a close button.
/// A "video" first counts down its seconds (on real time, so a paused game does not freeze it),
/// reports that it was watched, and only then offers the close button. While one is open the game
/// beneath gets no input, as under a real advert. Runs on the main thread.
/// </summary>
public sealed class PlaceholderAdScreen : Component
{
    public const string ObjectName = "PlaceholderAd";

    // How many placeholders each engine has open; the engine's input hold asks it every frame.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine.Engine, StrongBox<int>> open = new();

    private float remaining;
    private UiLabel? countdown;
    private GameObject? closeButton;
    private Action? completed;
    private Action? closed;

    /// <summary>Opens the placeholder over everything; <paramref name="videoSeconds"/> 0 makes it an interstitial.</summary>
    public static PlaceholderAdScreen Open(Engine.Engine engine, string title, float videoSeconds, Action? completed, Action? closed)
    {
        var count = open.GetValue(engine, e =>
        {
            var box = new StrongBox<int>();
            e.Input.HoldWhile(() => box.Value > 0);
            return box;
        });
        count.Value++;
        var root = engine.CreateSurvivor(ObjectName);
        var screen = root.AddComponent<PlaceholderAdScreen>();
        screen.remaining = videoSeconds;
        screen.completed = completed;
        screen.closed = () =>
        {
            count.Value--;
            closed?.Invoke();
        };

        // A button without a handler: it takes every click that misses the cross, so nothing beneath is pressed.
        var backdrop = root.AddComponent<UiButton>();
        backdrop.Area = DesignScreen.Area;
        backdrop.Fill = Rgba.FromBytes(24, 32, 48, 235);
        backdrop.Order = 1000;
        var heading = root.AddChild("Title").AddComponent<UiLabel>();
        heading.Area = new Rect(100, 150, 600, 80);
        heading.Text = title;
        heading.FontSize = 40;
        heading.Order = 1001;
        screen.countdown = root.AddChild("Countdown").AddComponent<UiLabel>();
        screen.countdown.Area = new Rect(100, 240, 600, 60);
        screen.countdown.Order = 1001;

        screen.closeButton = root.AddChild("Close", active: videoSeconds <= 0);
        var button = screen.closeButton.AddComponent<UiButton>();
        button.Area = new Rect(724, 16, 60, 60);
        button.Fill = Rgba.FromBytes(230, 230, 235);
        button.Order = 1002;
        button.Clicked += screen.Close;
        var cross = screen.closeButton.AddComponent<UiLabel>();
        cross.Area = button.Area;
        cross.Text = "X";
        cross.Tint = Rgba.Black;
        cross.Order = 1003;
        screen.ShowCountdown();
        return screen;
    }

    public bool IsVideoRunning => remaining > 0;

    protected internal override void Update()
    {
        if (remaining <= 0)
            return;
        remaining -= Time.UnscaledDeltaTime;
        ShowCountdown();
        if (remaining > 0)
            return;
        closeButton?.SetActive(true);
        completed?.Invoke();
    }

    /// <summary>The close button: the placeholder goes away and the SDK reports it closed.</summary>
    public void Close()
    {
        if (IsVideoRunning)
            return;
        GameObject.Destroy(GameObject);
        closed?.Invoke();
    }

    private void ShowCountdown()
    {
        if (countdown is not null)
            countdown.Text = remaining > 0 ? $"Your reward in {MathF.Ceiling(remaining)} s" : "";
    }
}
