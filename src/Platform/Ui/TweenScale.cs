using System.Numerics;

namespace Quillot.Platform.Ui;

/// <summary>Grows or shrinks its object about its origin from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenScale : Tweener
{
    public Vector2 From { get; set; } = Vector2.Zero;
    public Vector2 To { get; set; } = Vector2.One;

    protected override void Apply(float fraction) => GameObject.LocalScale = Vector2.Lerp(From, To, fraction);
}
