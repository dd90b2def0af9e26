namespace Quillot.Game;

/// <summary>
/// The pause after one revealed slot of the bracket: none at all (the next slot follows within the
/// same step), or a wait of <see cref="Seconds"/> of game time, where 0 s lasts until the next frame.
/// </summary>
internal readonly record struct RevealWait(bool Waits, float Seconds)
{
    public static readonly RevealWait None = new(false, 0);

    public static RevealWait After(float seconds) => new(true, seconds);
}
