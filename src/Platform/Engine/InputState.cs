using System.Numerics;
using Quillot.Platform.Backend;

namespace Quillot.Platform.Engine;

/// <summary>
/// The input of the running frame, plus where the current press began. While an overlay that sits
/// above the whole game is shown (a splash, an interstitial), the game sees no pointer and no back
/// key, so a click on the overlay never reaches the board or a menu beneath it; the overlay's own
/// buttons read <see cref="Raw"/>. An overlay that is part of the game's own screen (a prompt)
/// holds only the pointer: the back key still reaches the page beneath.
/// </summary>
public sealed class InputState
{
    private readonly List<Func<bool>> holds = [];
    private readonly List<Func<bool>> pointerHolds = [];

    /// <summary>The input as the game sees it.</summary>
    public InputFrame Frame { get; private set; }

    /// <summary>The input as the backend read it, whatever overlay holds it.</summary>
    public InputFrame Raw { get; private set; }

    public Vector2 PressPosition { get; private set; }

    /// <summary>Keeps the pointer and back key from the game in every frame that begins while <paramref name="overlayShown"/> answers true.</summary>
    public void HoldWhile(Func<bool> overlayShown) => holds.Add(overlayShown);

    /// <summary>Keeps the pointer, and only the pointer, from the game in every frame that begins while <paramref name="overlayShown"/> answers true.</summary>
    public void HoldPointerWhile(Func<bool> overlayShown) => pointerHolds.Add(overlayShown);

    internal void Begin(InputFrame frame)
    {
        Raw = frame;
        if (AnyShown(holds))
            Frame = frame with { PointerDown = false, PointerUp = false, PointerHeld = false, BackDown = false, BackUp = false };
        else if (AnyShown(pointerHolds))
            Frame = frame with { PointerDown = false, PointerUp = false, PointerHeld = false };
        else
            Frame = frame;
        if (frame.PointerDown)
            PressPosition = frame.PointerPosition;
    }

    private static bool AnyShown(List<Func<bool>> overlays)
    {
        for (int i = 0; i < overlays.Count; i++)
            if (overlays[i]())
                return true;
        return false;
    }
}
