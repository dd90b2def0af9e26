using System.Numerics;

namespace Quillot.Platform.Backend;

/// <summary>
/// What a backend read from the user and the window since the last frame. Pointer positions are in
/// GUI pixels of the game's viewport. Focus and Paused carry a platform notification when one arrived.
/// Wheel is how far the mouse wheel turned (positive away from the user, i.e. scroll up). Typed holds
/// the characters typed since the last frame, in order (null when none); Erase counts the presses
/// (and repeats) of Backspace, and Enter says whether Enter was pressed.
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
    float Wheel = 0f,
    string? Typed = null,
    int Erase = 0,
    bool Enter = false);
