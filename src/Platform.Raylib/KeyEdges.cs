namespace Quillot.Platform.Raylib;

/// <summary>
/// A key's presses and releases as the game sees them, one step per frame. Raylib's key state is
/// read once a frame, so a key pressed and released between two frames never shows as down; its
/// queue of presses still holds it. Such a press counts in the frame it is seen, and its release
/// in the next one, so the game always sees down before up.
/// </summary>
public sealed class KeyEdges
{
    private bool wasDown;
    private bool upDue;

    /// <param name="isDown">Whether the key is down now.</param>
    /// <param name="pressed">Whether a press of the key arrived since the last frame.</param>
    public (bool Down, bool Up) Next(bool isDown, bool pressed)
    {
        bool down = pressed || (isDown && !wasDown);
        // An earlier press ended: it was down last frame and is now up, or it was pressed anew.
        bool up = upDue || (wasDown && (!isDown || pressed));
        upDue = pressed && !isDown;
        wasDown = isDown;
        return (down, up);
    }
}
