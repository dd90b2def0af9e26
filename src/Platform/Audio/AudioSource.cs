using Quillot.Platform.Engine;

namespace Quillot.Platform.Audio;

/// <summary>
/// Plays sound for the object it sits on. <see cref="Play"/> starts the current <see cref="Clip"/>
/// from its start in place of whatever the source played; <see cref="PlayOneShot"/> layers a
/// clip over it. <see cref="Loop"/> is read when Play starts. Hiding or destroying the object
/// stops its sound, so a scene's audio ends with the scene.
/// </summary>
public sealed class AudioSource : Component
{
    private static int lastId;

    private readonly int id = Interlocked.Increment(ref lastId);
    private float volume = 1f;

    /// <summary>What <see cref="Play"/> plays; changing it does not touch what is playing.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0 silent to 1 full; applies at once to what the source is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Backend?.SetVolume(id, volume);
        }
    }

    public bool IsPlaying => Backend?.IsPlaying(id) ?? false;

    private IAudioBackend? Backend => GameObject?.Engine.Audio;

    public void Play()
    {
        if (Backend is not { } audio || !IsActiveAndEnabled)
            return;
        if (Clip is null)
            audio.Stop(id);
        else
            audio.Play(id, Clip, Loop, volume);
    }

    public void Stop() => Backend?.Stop(id);

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null && IsActiveAndEnabled)
            Backend?.PlayOneShot(id, clip, volume);
    }

    protected internal override void OnDisable() => Stop();
}
