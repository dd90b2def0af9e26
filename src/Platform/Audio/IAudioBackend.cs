namespace Quillot.Platform.Audio;

/// <summary>
/// What plays sound and vibrates the device. Each <see cref="AudioSource"/> talks to it by its own
/// number: a source has one main voice (what <see cref="Play"/> started, replaced by the next
/// Play) and any number of one-shots layered over it. Called on the main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Makes the backend's object for a WAV file's bytes; null when it cannot use them.</summary>
    object? CreateClip(string path, byte[] wav);

    /// <summary>Replaces the source's main voice with the clip, from its start.</summary>
    void Play(int source, AudioClip clip, bool loop, float volume);

    /// <summary>Plays the clip once over whatever the source is playing.</summary>
    void PlayOneShot(int source, AudioClip clip, float volume);

    /// <summary>Stops the source's main voice and its one-shots.</summary>
    void Stop(int source);

    /// <summary>The source's volume (0 to 1), for what it plays now and later.</summary>
    void SetVolume(int source, float volume);

    bool IsPlaying(int source);

    /// <summary>One vibration of the platform's default length.</summary>
    void Vibrate();
}
