using System.Numerics;

namespace Quillot.Platform.Ui;

/// <summary>Slides its object's local position from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenPosition : Tweener
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }

    protected override void Apply(float fraction) => GameObject.LocalPosition = Vector2.Lerp(From, To, fraction);
}
