using System.Numerics;
using Quillot.Platform.Backend;

namespace Quillot.Platform.Engine;

/// <summary>
/// The input of the running frame, plus where the current press began. While an overlay that sits
/// above the whole game is shown (a splash, an interstitial), the game sees no pointer and no back
/// key, so a click on the overlay never reaches the board or a menu beneath it; the overlay's own
/// buttons read <see cref="Raw"/>.
/// </summary>
public sealed class InputState
{
    private readonly List<Func<bool>> holds = [];

    /// <summary>The input as the game sees it.</summary>
    public InputFrame Frame { get; private set; }

    /// <summary>The input as the backend read it, whatever overlay holds it.</summary>
    public InputFrame Raw { get; private set; }

    public Vector2 PressPosition { get; private set; }

    /// <summary>Keeps the pointer and back key from the game in every frame that begins while <paramref name="overlayShown"/> answers true.</summary>
    public void HoldWhile(Func<bool> overlayShown) => holds.Add(overlayShown);

    internal void Begin(InputFrame frame)
    {
        Raw = frame;
        Frame = Held()
            ? frame with { PointerDown = false, PointerUp = false, PointerHeld = false, BackDown = false, BackUp = false }
            : frame;
        if (frame.PointerDown)
            PressPosition = frame.PointerPosition;
    }

    private bool Held()
    {
        for (int i = 0; i < holds.Count; i++)
            if (holds[i]())
                return true;
        return false;
    }
}
