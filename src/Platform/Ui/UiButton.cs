using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// A clickable picture. A click is a release over the button of a press that began over it; the
/// topmost visible button under the pointer takes it. Handlers run after the UI is drawn.
/// </summary>
public sealed class UiButton : UiImage
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    public void Click()
    {
        if (Clicked is null)
            return;
        foreach (var handler in Clicked.GetInvocationList().Cast<Action>())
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
}
