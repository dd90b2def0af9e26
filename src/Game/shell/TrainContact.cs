namespace Quillot.Game;

/// <summary>
/// Changes a decorative train's picture when it touches a coloured marker, with the correct-tap sound
/// for three of the four. <see cref="CollisionDetection_1"/> and <see cref="CollisionDetection_2"/>
/// differ only in their train.
/// </summary>
public abstract class TrainContact : Component
{
    public GameObject? Train;

    protected abstract string TrainName { get; }

    /// <summary>Marker name, the train's new sprite, and whether the correct-tap sound is asked for.</summary>
    public static readonly IReadOnlyList<(string Marker, string Sprite, bool Sound)> Markers =
    [
        (AssetPaths.SpriteName(AssetPaths.Deco.RedSprite), AssetPaths.SpriteName(AssetPaths.Deco.WhiteTrain6), true),
        (AssetPaths.SpriteName(AssetPaths.Deco.BlueSprite), AssetPaths.SpriteName(AssetPaths.Deco.BlueTrain), true),
        (AssetPaths.SpriteName(AssetPaths.Deco.ArrowSprite), AssetPaths.SpriteName(AssetPaths.Deco.WhiteTrain1), false),
        (AssetPaths.SpriteName(AssetPaths.Deco.GreenSprite), AssetPaths.SpriteName(AssetPaths.Deco.WhiteTrain), true),
    ];

    protected override void OnOverlapBegin(GameObject other)
    {
        Train = GameObject.Find(TrainName);
        foreach (var (marker, sprite, sound) in Markers)
        {
            if (other.Name != marker)
                continue;
            if (Train?.GetComponent<UiSprite>() is { } picture)
                picture.SpriteName = sprite;
            if (sound)
                SoundHandler.rightTap = true;
            return;
        }
    }
}

public sealed class CollisionDetection_1 : TrainContact
{
    protected override string TrainName => "Train_1";
}

public sealed class CollisionDetection_2 : TrainContact
{
    protected override string TrainName => "Train_2";
}
