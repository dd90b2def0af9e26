namespace Quillot.Platform.Ui;

/// <summary>
/// Draws the visible retained-mode elements after the GUI passes and routes clicks to buttons.
/// While a modal prompt drawn elsewhere (an immediate-mode prompt over the whole screen) blocks the
/// pointer, no element takes a click, a drag or the wheel.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine.Engine engine;
    private readonly List<UiElement> visible = [];
    private readonly List<UiScrollView> windows = [];

    // The screen area the open windows leave to their page, one per open window: the overlap of it
    // and of every window around it.
    private readonly List<Backend.Rect> clips = [];
    private readonly List<Func<bool>> blocks = [];

    internal UiSystem(Engine.Engine engine) => this.engine = engine;

    /// <summary>Keeps the pointer from every element in each frame in which <paramref name="modalShown"/> answers true.</summary>
    public void BlockPointerWhile(Func<bool> modalShown) => blocks.Add(modalShown);

    /// <summary>Whether the elements may read the pointer in this frame.</summary>
    public bool PointerFree
    {
        get
        {
            for (int i = 0; i < blocks.Count; i++)
                if (blocks[i]())
                    return false;
            return true;
        }
    }

    // Walks the visible part of the tree only: a hidden object hides its whole subtree, and a
    // scroll view hides what of its page lies outside its window.
    private void Collect(Engine.GameObject node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        int pushed = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement e && e.IsActiveAndEnabled && InsideWindows(e))
            {
                e.Clip = clips.Count == 0 ? null : clips[^1];
                visible.Add(e);
            }
            else if (components[i] is UiScrollView view && view.IsActiveAndEnabled)
            {
                windows.Add(view);
                var own = view.ScreenView(engine.Backend.ScreenWidth, engine.Backend.ScreenHeight);
                clips.Add(clips.Count == 0 ? own : clips[^1].Intersect(own));
                pushed++;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
        windows.RemoveRange(windows.Count - pushed, pushed);
        clips.RemoveRange(clips.Count - pushed, pushed);
    }

    private bool InsideWindows(UiElement e)
    {
        for (int i = 0; i < windows.Count; i++)
            if (!windows[i].Shows(e))
                return false;
        return true;
    }

    /// <summary>
    /// Sorts by drawing order in place, keeping tree order among equals. An insertion sort: the
    /// list is nearly always in order already (one overlay on top of a scene), so this is one pass.
    /// </summary>
    private static void SortStable(List<UiElement> elements)
    {
        for (int i = 1; i < elements.Count; i++)
        {
            var e = elements[i];
            int j = i - 1;
            if (elements[j].Order <= e.Order)
                continue;
            while (j >= 0 && elements[j].Order > e.Order)
            {
                elements[j + 1] = elements[j];
                j--;
            }
            elements[j + 1] = e;
        }
    }

    /// <summary>The index of the topmost element that hides everything drawn before it; 0 when none does.</summary>
    private static int LastCover(List<UiElement> elements, int sw, int sh)
    {
        for (int i = elements.Count - 1; i > 0; i--)
        {
            if (elements[i] is not UiImage { Picture: null } image || image.Fill.A < 1 || image.Tint.A < 1)
                continue;
            var area = image.ScreenArea(sw, sh);
            if (area.X <= 0 && area.Y <= 0 && area.XMax >= sw && area.YMax >= sh)
                return i;
        }
        return 0;
    }

    /// <summary>
    /// Starts decoding every picture under <paramref name="root"/>, hidden parts included: for the parts
    /// of a screen that open a moment later (an intro's buttons), so that the frame that first shows
    /// them need not wait for them.
    /// </summary>
    public static void Prepare(Engine.GameObject root)
    {
        foreach (var component in root.Components)
            if (component is UiElement e)
                e.Prepare();
        foreach (var child in root.Children)
            Prepare(child);
    }

    private bool coveredReadyTold;

    private void PrepareCovered(int cover)
    {
        bool ready = cover > 0;
        for (int i = 0; i < cover; i++)
        {
            visible[i].Prepare();
            ready &= visible[i] is not UiImage { Picture.Preparing: true };
        }
        // For the start-up figures: from now on the screen beneath could be shown whole.
        if (ready && !coveredReadyTold)
        {
            coveredReadyTold = true;
            Engine.StartupMarks.Mark("pictures under the splash ready");
        }
    }

    internal void Run()
    {
        visible.Clear();
        windows.Clear();
        clips.Clear();
        var survivors = engine.Survivors;
        for (int i = 0; i < survivors.Count; i++)
            Collect(survivors[i]);
        if (engine.Scenes.Active is { } scene)
            for (int i = 0; i < scene.Roots.Count; i++)
                Collect(scene.Roots[i]);
        if (visible.Count == 0)
            return;
        SortStable(visible);
        int sw = engine.Backend.ScreenWidth, sh = engine.Backend.ScreenHeight;
        // What lies under an opaque fill over the whole screen (the start-up splash) cannot be
        // seen, so it is not drawn; its pictures are decoded meanwhile, so that they are ready when
        // the cover goes. A screen that is about to be replaced decodes nothing.
        int cover = LastCover(visible, sw, sh);
        if (!engine.Scenes.HasPendingLoad)
            PrepareCovered(cover);
        for (int i = cover; i < visible.Count; i++)
            visible[i].Draw(engine.Backend, sw, sh);

        // Buttons read the input as it came. An overlay that holds the input from the game covers the
        // screen with a button of its own, so the topmost rule gives it every click.
        var input = engine.Input;
        if (!input.Raw.PointerUp || !PointerFree)
            return;
        for (int i = visible.Count - 1; i >= 0; i--)
        {
            if (visible[i] is not UiButton button || !button.Interactable)
                continue;
            var area = button.ScreenArea(sw, sh);
            bool inside = button.Clip is not { } clip || (clip.Contains(input.Raw.PointerPosition) && clip.Contains(input.PressPosition));
            if (inside && area.Contains(input.Raw.PointerPosition) && area.Contains(input.PressPosition))
            {
                button.Click();
                return;
            }
        }
    }
}
