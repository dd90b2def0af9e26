using Quillot.Platform.Audio;

namespace Quillot.Game;

/// <summary>
/// A scene's sound object "Engine": its audio source and the sound component with the clips the
/// scene plays. Every scene has the click; the music, the delivery tap and the result jingles only
/// where the scene gives them.
/// </summary>
public static class SceneSound
{
    public static SoundHandler Create(Scene scene, string? music = null, bool tap = false, bool jingles = false)
    {
        var sound = scene.CreateObject("Engine");
        sound.AddComponent<AudioSource>();
        var handler = sound.AddComponent<SoundHandler>();
        handler.ButtonClip = Assets.LoadClip(AssetPaths.Sounds.Click);
        if (music is not null)
            handler.Bg = Assets.LoadClip(music);
        if (tap)
            handler.rightTapSound = Assets.LoadClip(AssetPaths.Sounds.RightTap);
        if (jingles)
        {
            handler.levelComplete = Assets.LoadClip(AssetPaths.Sounds.LevelComplete);
            handler.levelFailed = Assets.LoadClip(AssetPaths.Sounds.LevelFailed);
        }
        return handler;
    }
}
