using System.Numerics;
using Quillot.Platform.Backend;

namespace Quillot.Platform.Engine;

/// <summary>The input of the running frame, plus where the current press began.</summary>
public sealed class InputState
{
    public InputFrame Frame { get; private set; }

    public Vector2 PressPosition { get; private set; }

    internal void Begin(InputFrame frame)
    {
        Frame = frame;
        if (frame.PointerDown)
            PressPosition = frame.PointerPosition;
    }
}
