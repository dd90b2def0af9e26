using Quillot.Platform.Engine;

namespace Quillot.Platform.Activity;

/// <summary>Gives the desktop activity a per-frame step, on its surviving object.</summary>
internal sealed class ActivityTicker : Component
{
    public Action? Tick { get; set; }

    protected internal override void Update() => Tick?.Invoke();
}
