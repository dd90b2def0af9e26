using Quillot.Platform.Audio;
using Quillot.Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Sound through Raylib's audio device. When no device opens (no sound card, no sound server),
/// sound is off: clips still load as tokens and every play is dropped, so the game runs the same.
/// Each source's main voice and one-shots are aliases of the loaded sounds, so two sources can
/// play one clip at their own volumes. <see cref="Update"/> runs once per drawn frame: it restarts
/// a looping voice that has reached its end and lets finished one-shots go.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly List<Sound> loaded = [];
    private readonly Dictionary<int, Voice> voices = [];

    /// <summary>The sound of a device opened by <see cref="OpenDevice"/>.</summary>
    public RaylibAudio(bool deviceOpen)
    {
        DeviceOpen = deviceOpen;
        if (!DeviceOpen)
            Log.Info("No audio device could be opened; the game runs without sound.");
    }

    /// <summary>
    /// Opens the audio device; true when it works. It touches neither the window nor GL, so it may
    /// run on another thread while the window opens, as long as nothing plays before it returns.
    /// </summary>
    public static bool OpenDevice()
    {
        AlsaQuiet.Install();
        InitAudioDevice();
        return IsAudioDeviceReady();
    }

    public bool DeviceOpen { get; }

    /// <summary>Vibrations asked for; a desktop has no motor to run.</summary>
    public int Vibrations { get; private set; }

    public object? CreateClip(string path, byte[] wav)
    {
        if (!DeviceOpen)
            return path;
        var wave = LoadWaveFromMemory(".wav", wav);
        if (!IsWaveValid(wave))
            return null;
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        if (!IsSoundValid(sound))
            return null;
        loaded.Add(sound);
        return sound;
    }

    public void Play(int source, AudioClip clip, bool loop, float volume)
    {
        var voice = VoiceOf(source);
        voice.StopMain();
        if (!DeviceOpen || clip.Handle is not Sound sound)
            return;
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        voice.Main = alias;
        voice.Loop = loop;
    }

    public void PlayOneShot(int source, AudioClip clip, float volume)
    {
        if (!DeviceOpen || clip.Handle is not Sound sound)
            return;
        var alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        PlaySound(alias);
        VoiceOf(source).OneShots.Add(alias);
    }

    public void Stop(int source)
    {
        if (voices.Remove(source, out var voice))
            voice.StopAll();
    }

    public void SetVolume(int source, float volume)
    {
        if (!voices.TryGetValue(source, out var voice))
            return;
        if (voice.Main is { } main)
            SetSoundVolume(main, volume);
        foreach (var shot in voice.OneShots)
            SetSoundVolume(shot, volume);
    }

    public bool IsPlaying(int source) =>
        voices.TryGetValue(source, out var voice) && (voice.Main is not null || voice.OneShots.Exists(shot => IsSoundPlaying(shot)));

    public void Vibrate() => Vibrations++;

    public void Update()
    {
        foreach (var voice in voices.Values)
        {
            if (voice.Main is { } main && !IsSoundPlaying(main))
            {
                if (voice.Loop)
                    PlaySound(main);
                else
                    voice.StopMain();
            }
            voice.OneShots.RemoveAll(shot =>
            {
                if (IsSoundPlaying(shot))
                    return false;
                UnloadSoundAlias(shot);
                return true;
            });
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values)
            voice.StopAll();
        voices.Clear();
        foreach (var sound in loaded)
            UnloadSound(sound);
        loaded.Clear();
        if (DeviceOpen)
            CloseAudioDevice();
    }

    private Voice VoiceOf(int source)
    {
        if (!voices.TryGetValue(source, out var voice))
            voices[source] = voice = new Voice();
        return voice;
    }

    private sealed class Voice
    {
        public Sound? Main;
        public bool Loop;
        public readonly List<Sound> OneShots = [];

        public void StopMain()
        {
            if (Main is { } main)
            {
                StopSound(main);
                UnloadSoundAlias(main);
            }
            Main = null;
        }

        public void StopAll()
        {
            StopMain();
            foreach (var shot in OneShots)
            {
                StopSound(shot);
                UnloadSoundAlias(shot);
            }
            OneShots.Clear();
        }
    }
}
