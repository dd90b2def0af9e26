namespace Quillot.Platform.Audio;

public enum AudioEventKind { Play, OneShot, Stop, Volume, Vibrate }

/// <summary>One thing asked of the audio backend; <see cref="Clip"/> is the clip's asset path.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int Source, string? Clip, bool Loop, float Volume, int Frame);

/// <summary>
/// The headless audio backend: plays nothing and records every request with the clip's path and
/// the engine frame it came in. A main voice counts as playing from its Play until its Stop,
/// since no time passes for sound here.
/// </summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly HashSet<int> playing = [];

    public List<AudioEvent> Events { get; } = [];

    public int Vibrations => Events.Count(e => e.Kind == AudioEventKind.Vibrate);

    /// <summary>The requests of one kind, optionally only those of one clip.</summary>
    public List<AudioEvent> Of(AudioEventKind kind, string? clip = null) =>
        Events.Where(e => e.Kind == kind && (clip is null || e.Clip == clip)).ToList();

    public object? CreateClip(string path, byte[] wav) => path;

    public void Play(int source, AudioClip clip, bool loop, float volume)
    {
        playing.Add(source);
        Add(AudioEventKind.Play, source, clip.Path, loop, volume);
    }

    public void PlayOneShot(int source, AudioClip clip, float volume) => Add(AudioEventKind.OneShot, source, clip.Path, false, volume);

    public void Stop(int source)
    {
        playing.Remove(source);
        Add(AudioEventKind.Stop, source, null, false, 0);
    }

    public void SetVolume(int source, float volume) => Add(AudioEventKind.Volume, source, null, false, volume);

    public bool IsPlaying(int source) => playing.Contains(source);

    public void Vibrate() => Add(AudioEventKind.Vibrate, 0, null, false, 0);

    private void Add(AudioEventKind kind, int source, string? clip, bool loop, float volume) =>
        Events.Add(new AudioEvent(kind, source, clip, loop, volume, Engine.Engine.IsRunning ? Engine.Time.FrameCount : 0));
}
