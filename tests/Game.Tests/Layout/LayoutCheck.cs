using System.Numerics;
using Quillot.Game.Tests.Shell;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Raylib;
using Quillot.Platform.Ui;

namespace Quillot.Game.Tests.Layout;

/// <summary>
/// Looks at what one view of a screen shows and notes each layout fault as a line: a text wider or
/// taller than its label's box, a text that reaches into the edge of the card it lies on, a text of
/// the screen beneath a light shade that shows beside the card over it, two buttons that overlap, a
/// button under the banner strip.
/// </summary>
public sealed class LayoutCheck(DesktopTextMetrics metrics, int width, int height)
{
    /// <summary>The tallest banner the game can show along the bottom (the placement SDK's view; the activity's own is 44).</summary>
    public const float BannerStrip = 50;

    /// <summary>Scenes that can show a banner: the puzzle hides it while it runs, the leaderboard hides it.</summary>
    private static readonly HashSet<string> BannerScenes = [GameScenes.Menu, GameScenes.LevelResult, GameScenes.Championship, GameScenes.ChampionshipResult];

    // A card's frame takes this share of its height on its sides and bottom.
    private const float CardEdge = 0.06f;

    // Under a shade at least this dark the screen beneath no longer reads as text.
    private const float DarkShade = 0.75f;

    public List<string> Faults { get; } = [];

    public void Look(ShellSession session, string view)
    {
        var scene = session.Scene;
        var objects = Shown(session).ToList();
        foreach (var label in objects.SelectMany(o => o.Components.OfType<UiLabel>()).Where(l => l.Enabled))
            foreach (var text in LabelTexts.Of(scene, label))
                CheckText(view, label, text, LabelTexts.SizeOf(scene, label, text), objects);
        // In drawing order; what lies under a shade or a click catcher over the whole screen is out of play.
        var drawn = objects.SelectMany(o => o.Components.OfType<UiElement>()).Where(e => e.Enabled)
            .Select((e, i) => (e, i)).OrderBy(p => p.e.Order).ThenBy(p => p.i).Select(p => p.e).ToList();
        int cover = drawn.FindLastIndex(e => CoversScreen(e.DesignArea()) && (e is UiButton || (e is UiImage { Picture: null } i && i.Fill.A >= 0.3f)));
        CheckShowThrough(view, drawn);
        var buttons = drawn.Skip(Math.Max(0, cover)).OfType<UiButton>()
            .Where(b => b.Interactable && !CoversScreen(b.DesignArea()) && Overlap(b.DesignArea(), new Rect(0, 0, 800, 480)) > 0).ToList();
        for (int i = 0; i < buttons.Count; i++)
        {
            var a = buttons[i].DesignArea();
            if (BannerScenes.Contains(scene) && a.YMax > 480 - BannerStrip + 0.01f)
                Faults.Add($"{view}: button '{buttons[i].GameObject.Path}' reaches {a.YMax:0.#} into the banner strip (from {480 - BannerStrip})");
            for (int j = i + 1; j < buttons.Count; j++)
                if (Overlap(a, buttons[j].DesignArea()) > 0.5f)
                    Faults.Add($"{view}: buttons '{buttons[i].GameObject.Path}' and '{buttons[j].GameObject.Path}' overlap");
        }
    }

    /// <summary>Texts beneath the topmost light shade must be hidden under the cards drawn over it.</summary>
    private void CheckShowThrough(string view, List<UiElement> drawn)
    {
        int shade = drawn.FindLastIndex(e => CoversScreen(e.DesignArea()) && e is UiImage { Picture: null } i && i.Fill.A >= 0.3f);
        if (shade < 0 || ((UiImage)drawn[shade]).Fill.A >= DarkShade)
            return;
        var cards = drawn.Skip(shade + 1).OfType<UiImage>().Where(i => i.Picture is not null && i is not UiButton).Select(i => i.DesignArea()).ToList();
        foreach (var label in drawn.Take(shade).OfType<UiLabel>())
        {
            if (TextArea(label, label.Text) is not { } text)
                continue;
            if (!cards.Any(c => text.X >= c.X && text.XMax <= c.XMax && text.Y >= c.Y && text.YMax <= c.YMax))
                Faults.Add($"{view}: '{Flat(label.Text)}' of '{label.GameObject.Path}' shows through the shade beside the card over it");
        }
    }

    /// <summary>Where the text is drawn, in design pixels; null for no text or no font.</summary>
    private Rect? TextArea(UiLabel label, string text, float? fontSize = null)
    {
        if (string.IsNullOrEmpty(text) || metrics.Measure(text, (fontSize ?? label.FontSize) * height / 480f) is not { } size)
            return null;
        float w = size.X * 800f / width, h = size.Y * 480f / height;
        var a = label.DesignArea();
        float left = label.Align switch { TextAlign.Center => a.X + (a.Width - w) / 2, TextAlign.Right => a.XMax - w, _ => a.X };
        return new Rect(left, a.Y + (a.Height - h) / 2, w, h);
    }

    private void CheckText(string view, UiLabel label, string text, float fontSize, List<GameObject> objects)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var box = label.ScreenArea(width, height);
        if (metrics.Measure(text, fontSize * height / 480f) is not { } size)
        {
            Faults.Add($"{view}: no desktop font covers '{Flat(text)}'");
            return;
        }
        string where = $"{view}: '{Flat(text)}' in '{label.GameObject.Path}'";
        if (size.X > box.Width + 0.5f || size.Y > box.Height + 0.5f)
            Faults.Add($"{where} is {size.X:0.#} x {size.Y:0.#} px, its box {box.Width:0.#} x {box.Height:0.#}");
        if (InScrollView(label.GameObject) || Holder(label, objects) is not { } card)
            return;
        // Where the text is drawn, in design pixels, as the painter places it in its box.
        var t = TextArea(label, text, fontSize)!.Value;
        float left = t.X, top = t.Y, w = t.Width, h = t.Height;
        var c = card.DesignArea();
        float edge = c.Height * CardEdge;
        if (left < c.X + edge - 0.01f || left + w > c.XMax - edge + 0.01f || top + h > c.YMax - edge + 0.01f)
            Faults.Add($"{where} reaches into the edge of '{card.GameObject.Path}' (text {left:0.#}..{left + w:0.#} x {top:0.#}..{top + h:0.#}, card inside {c.X + edge:0.#}..{c.XMax - edge:0.#} x ..{c.YMax - edge:0.#})");
    }

    /// <summary>
    /// The card a label lies on: the smallest shown picture drawn before it (on an object above it, or
    /// on one before it among its or its parents' siblings) under the middle of its box.
    /// </summary>
    private static UiImage? Holder(UiLabel label, List<GameObject> shown)
    {
        var centre = new Vector2(label.DesignArea().X + label.DesignArea().Width / 2, label.DesignArea().Y + label.DesignArea().Height / 2);
        var candidates = new List<GameObject>();
        for (var o = label.GameObject; o.Parent is { } parent; o = parent)
        {
            candidates.Add(parent);
            candidates.AddRange(parent.Children.TakeWhile(c => c != o));
        }
        return candidates.Where(shown.Contains)
            .SelectMany(o => o.Components.OfType<UiImage>())
            .Where(i => i.Enabled && i.Picture is not null && !CoversScreen(i.DesignArea()) && Inside(centre, i.DesignArea()))
            .MinBy(i => i.DesignArea().Width * i.DesignArea().Height);
    }

    private static bool InScrollView(GameObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<UiScrollView>() is not null)
                return true;
        return false;
    }

    /// <summary>The objects on screen: the scene's and the ad prompts' (not the activity's own views).</summary>
    private static IEnumerable<GameObject> Shown(ShellSession session)
    {
        var roots = session.Host.Engine.Scenes.Active!.Roots.Concat(session.Host.Engine.Survivors.Where(s => s.Name == "AdLoading"));
        return roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.ActiveInHierarchy);
    }

    private static bool CoversScreen(Rect r) => r.Width * r.Height >= 0.95f * 800 * 480;

    private static bool Inside(Vector2 p, Rect r) => p.X >= r.X && p.X <= r.XMax && p.Y >= r.Y && p.Y <= r.YMax;

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

    private static string Flat(string text) => text.Replace("\n", "\\n");
}
