using Quillot.Platform.Ui.Tree;
using static Quillot.Platform.Ui.Tree.UiTree;
using static Quillot.Game.Palette;

namespace Quillot.Game;

/// <summary>
/// The ad prompts of the start scene, which live for the run above every screen: loading a video
/// (with the 15-second countdown), sorry (with OK) and loading an interstitial (with the countdown as
/// a backstop). Each covers the screen and takes every click while shown.
/// </summary>
public static class AdPrompts
{
    /// <summary>Above every screen and the activity's own views, below the start-up splash.</summary>
    public const int Layer = 2250;

    private static readonly Rgba Bar = Rgba.FromBytes(61, 160, 110);

    public static void Build(Scene scene)
    {
        var holderObject = scene.CreateObject("AdLoading");
        var holder = holderObject.AddComponent<AdLoading>();
        UiTree.Build(holderObject, holder,
            Prompt("LoadingPrompt", "Loading video", "Your video is on its way...", countdown: true).Out(out var loading),
            Prompt("SorryPrompt", "Sorry!", "No video is available right now.", countdown: false,
                Button("OK", AssetPaths.Scores.Ok, new Rect(345, 300, 110, 50), nameof(AdLoading.SorryOk))).Out(out var sorry),
            Prompt("InterLoadingPrompt", "Loading", "Please wait a moment...", countdown: true).Out(out var interLoading));
        holder.LoadingPrompt = loading.Object;
        holder.SorryPrompt = sorry.Object;
        holder.InterLoadingPrompt = interLoading.Object;
        foreach (var element in holderObject.SelfAndDescendants().SelectMany(o => o.Components.OfType<UiElement>()))
            element.Order = Layer;
        // While a prompt shows, the screen beneath gets no click; the back key still works the page
        // beneath, whose per-frame step reads it.
        Platform.Engine.Engine.Current.Input.HoldPointerWhile(() => AnyShown(holderObject));
    }

    // Asked every frame, so it walks the prompts without allocating.
    private static bool AnyShown(GameObject holder)
    {
        var prompts = holder.Children;
        for (int i = 0; i < prompts.Count; i++)
            if (prompts[i].ActiveInHierarchy)
                return true;
        return false;
    }

    private static UiNode Prompt(string name, string title, string text, bool countdown, params UiNode[] more)
    {
        var node = Panel(name,
            // A click anywhere on the shade lands on it and goes no further.
            // Dark enough, with a card larger than the result and score cards, that no text of the
            // screen beneath reads beside the prompt's own.
            Fill("Shade", new Rgba(0.02f, 0.05f, 0.08f, 0.82f), Full).With(o =>
            {
                var catcher = o.AddComponent<UiButton>();
                catcher.Area = Full;
            }),
            Picture("Card", AssetPaths.Scores.PromptCard, new Rect(160, 64, 480, 340)),
            Label("Title", title, new Rect(160, 72, 480, 40), 24, TextAlign.Center, Cream),
            Label("Text", text, new Rect(190, 170, 420, 36), 19, TextAlign.Center, Ink))
            .Holding(more)
            .Hidden();
        if (!countdown)
            return node;
        return node.Holding([
            Fill("Track", new Rgba(0, 0, 0, 0.12f), new Rect(240, 236, 320, 18)),
            Fill("Bar", Bar, new Rect(240, 236, 320, 18)).Out(out var bar),
            Label("Percent", "0%", new Rect(240, 262, 320, 30), 18, TextAlign.Center, Ink).Out(out var percent),
        ]).With(o => o.AddComponent<LoadingAd>())
        .WhenBuilt(o =>
        {
            var countdown = o.GetComponent<LoadingAd>()!;
            countdown.loading = bar.Get<UiImage>();
            countdown.PERCENTAGE = percent.Get<UiLabel>();
        });
    }
}
