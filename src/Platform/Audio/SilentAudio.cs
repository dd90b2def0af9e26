namespace Quillot.Platform.Audio;

/// <summary>
/// The audio backend of an engine nobody gave one: clips load (so the game behaves the same) and
/// nothing is heard.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    public static readonly SilentAudio Instance = new();

    public object? CreateClip(string path, byte[] wav) => path;
    public void Play(int source, AudioClip clip, bool loop, float volume) { }
    public void PlayOneShot(int source, AudioClip clip, float volume) { }
    public void Stop(int source) { }
    public void SetVolume(int source, float volume) { }
    public bool IsPlaying(int source) => false;
    public void Vibrate() { }
}
