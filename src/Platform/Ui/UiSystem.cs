namespace Quillot.Platform.Ui;

/// <summary>Draws the visible retained-mode elements after the GUI passes and routes clicks to buttons.</summary>
public sealed class UiSystem
{
    private readonly Engine.Engine engine;
    private readonly List<UiElement> visible = [];

    internal UiSystem(Engine.Engine engine) => this.engine = engine;

    internal void Run()
    {
        visible.Clear();
        foreach (var node in engine.AllObjects())
        {
            if (!node.ActiveInHierarchy)
                continue;
            foreach (var c in node.Components)
                if (c is UiElement e && e.IsActiveAndEnabled)
                    visible.Add(e);
        }
        if (visible.Count == 0)
            return;
        // Stable: equal orders keep tree order.
        var ordered = visible.Select((e, i) => (e, i)).OrderBy(p => p.e.Order).ThenBy(p => p.i).Select(p => p.e).ToList();
        int sw = engine.Backend.ScreenWidth, sh = engine.Backend.ScreenHeight;
        foreach (var e in ordered)
            e.Draw(engine.Backend, sw, sh);

        var input = engine.Input;
        if (!input.Frame.PointerUp)
            return;
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            if (ordered[i] is not UiButton button || !button.Interactable)
                continue;
            var area = button.ScreenArea(sw, sh);
            if (area.Contains(input.Frame.PointerPosition) && area.Contains(input.PressPosition))
            {
                button.Click();
                return;
            }
        }
    }
}
