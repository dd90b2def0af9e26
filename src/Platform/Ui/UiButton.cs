using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A clickable picture (or, without a picture, an invisible hot spot over whatever is drawn there).
/// A click is a release over the button of a press that began over it; the topmost visible button
/// under the pointer takes it. Handlers run after the UI is drawn: plain ones, and handlers bound by
/// name to a public method of a component, which may take the clicked object as its one argument.
/// </summary>
public sealed class UiButton : UiImage
{
    private readonly List<Action<GameObject>> bound = [];

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The words the button's picture shows, drawn on its stand-in when the picture cannot be shown.</summary>
    public string? Caption { get; set; }

    protected override string? StandInLabel => Caption;

    /// <summary>The names of the handlers bound with <see cref="Bind"/>, in binding order.</summary>
    public List<string> HandlerNames { get; } = [];

    /// <summary>
    /// Binds the click to <paramref name="target"/>'s public method <paramref name="handler"/>, which
    /// takes no argument or the clicked object. A name the component does not have is a scene error.
    /// </summary>
    public void Bind(Component target, string handler)
    {
        bound.Add(HandlerBinding.Resolve(target, handler, GameObject.Name));
        HandlerNames.Add(handler);
    }

    public void Click()
    {
        if (Clicked is not null)
            foreach (var handler in Clicked.GetInvocationList().Cast<Action>())
                Guarded(handler);
        foreach (var handler in bound.ToArray())
            Guarded(() => handler(GameObject));
    }

    private void Guarded(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} on '{GameObject.Name}' click: {e.GetType().Name}: {e.Message}");
        }
    }
}
