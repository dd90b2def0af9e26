using System.Numerics;

namespace Quillot.Platform.Backend;

/// <summary>
/// What a backend read from the user and the window since the last frame. Pointer positions are in
/// GUI pixels of the game's viewport. Focus and Paused carry a platform notification when one arrived.
/// Wheel is how far the mouse wheel turned (positive away from the user, i.e. scroll up).
/// </summary>
public record struct InputFrame(
    bool PointerDown,
    bool PointerUp,
    bool PointerHeld,
    Vector2 PointerPosition,
    bool BackDown,
    bool BackUp,
    bool? Focus = null,
    bool? Paused = null,
    float Wheel = 0f);
