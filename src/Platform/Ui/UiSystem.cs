namespace Quillot.Platform.Ui;

/// <summary>Draws the visible retained-mode elements after the GUI passes and routes clicks to buttons.</summary>
public sealed class UiSystem
{
    private readonly Engine.Engine engine;
    private readonly List<UiElement> visible = [];

    internal UiSystem(Engine.Engine engine) => this.engine = engine;

    // Walks the visible part of the tree only: a hidden object hides its whole subtree.
    private void Collect(Engine.GameObject node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiElement e && e.IsActiveAndEnabled)
                visible.Add(e);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    private static bool SameOrder(List<UiElement> elements)
    {
        for (int i = 1; i < elements.Count; i++)
            if (elements[i].Order != elements[0].Order)
                return false;
        return true;
    }

    internal void Run()
    {
        visible.Clear();
        var survivors = engine.Survivors;
        for (int i = 0; i < survivors.Count; i++)
            Collect(survivors[i]);
        if (engine.Scenes.Active is { } scene)
            for (int i = 0; i < scene.Roots.Count; i++)
                Collect(scene.Roots[i]);
        if (visible.Count == 0)
            return;
        // Stable: equal orders keep tree order.
        var ordered = visible;
        if (!SameOrder(visible))
            ordered = visible.Select((e, i) => (e, i)).OrderBy(p => p.e.Order).ThenBy(p => p.i).Select(p => p.e).ToList();
        int sw = engine.Backend.ScreenWidth, sh = engine.Backend.ScreenHeight;
        foreach (var e in ordered)
            e.Draw(engine.Backend, sw, sh);

        // Buttons read the input as it came. An overlay that holds the input from the game covers the
        // screen with a button of its own, so the topmost rule gives it every click.
        var input = engine.Input;
        if (!input.Raw.PointerUp)
            return;
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            if (ordered[i] is not UiButton button || !button.Interactable)
                continue;
            var area = button.ScreenArea(sw, sh);
            if (area.Contains(input.Raw.PointerPosition) && area.Contains(input.PressPosition))
            {
                button.Click();
                return;
            }
        }
    }
}
