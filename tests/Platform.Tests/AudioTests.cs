/*
 * Checks how WAV files become clips and how AudioSource plays them, with audio backends that make
 * no sound. The loading tests set the Audio of an AssetLoader themselves; the playback tests call
 * SoundWorld, which builds a scene with a "Speaker" and hands back the RecordingAudio behind it.
 * That backend keeps each request as an event, and several tests compare the complete list, so a
 * superfluous call fails them just as a missing one does. The constructor writes the files for
 * each test case, using Wav to generate the valid ones.
 */
using System.Buffers.Binary;
using Quillot.Platform.Audio;
using Quillot.Platform.Backend;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Tests;

[Collection(EngineCollection.Name)]
public sealed class AudioTests : IDisposable
{
    private readonly TempDir dir = new();

    /// <summary>assets/Sounds/Beep.wav and Boop.wav (real WAVs), a text file and a cut-off WAV, and a real WAV outside the asset folder.</summary>
    public AudioTests()
    {
        var sounds = Directory.CreateDirectory(dir.File(Path.Combine("assets", "Sounds"))).FullName;
        File.WriteAllBytes(Path.Combine(sounds, "Beep.wav"), Wav(100));
        File.WriteAllBytes(Path.Combine(sounds, "Boop.wav"), Wav(50));
        File.WriteAllText(Path.Combine(sounds, "Notes.wav"), "no sound in here, only some text to read");
        // Thirty of 244 bytes: the file ends inside the format chunk, before the data chunk
        // begins.
        File.WriteAllBytes(Path.Combine(sounds, "Cut.wav"), Wav(100)[..30]);
        File.WriteAllBytes(dir.File("outside.wav"), Wav(100));
    }

    public void Dispose() => dir.Dispose();

    private string Root => dir.File("assets");

    [Theory]
    [InlineData("Sounds/Beep", true)]
    [InlineData("Sounds/Missing", false)]
    [InlineData("Sounds/Notes", false)]
    [InlineData("Sounds/Cut", false)]
    [InlineData("../outside", false)]
    [InlineData("", false)]
    public void A_clip_loads_from_a_wav_file_and_anything_else_is_null(string path, bool loads)
    {
        var loader = new AssetLoader(new HeadlessBackend(), Root) { Audio = new RecordingAudio() };

        var clip = loader.LoadClip(path);

        Assert.Equal(loads, clip is not null);
        if (clip is not null)
        {
            Assert.Equal(path, clip.Path);
            // Loading the same path again returns the same clip object.
            Assert.Same(clip, loader.LoadClip(path));
        }
    }

    /// <summary>
    /// The file is the one that loads in the theory above, so the null can only come from
    /// CreateClip.
    /// </summary>
    [Fact]
    public void A_clip_the_backend_refuses_is_null()
    {
        var loader = new AssetLoader(new HeadlessBackend(), Root) { Audio = new RefusingAudio() };
        Assert.Null(loader.LoadClip("Sounds/Beep"));
    }

    /// <summary>
    /// Clip and Loop count from the next Play on: changing them during playback sends nothing to
    /// the backend and does not stop the sound. A new Volume is passed on at once.
    /// </summary>
    [Fact]
    public void Play_replaces_what_the_source_played_and_one_shots_are_layered_over_it()
    {
        using var w = SoundWorld(out var audio);
        var source = World.Get<AudioSource>("Speaker");
        var beep = Assets.LoadClip("Sounds/Beep")!;
        var boop = Assets.LoadClip("Sounds/Boop")!;
        Assert.False(source.IsPlaying);

        source.Clip = beep;
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(boop);
        Assert.True(source.IsPlaying);
        source.Clip = boop;
        source.Loop = false;
        Assert.True(source.IsPlaying);
        source.Play();

        // No Stop stands between the two Play events, as the second Play replaces the first by
        // itself. The one-shot takes the source's volume of 0.5 but not its loop.
        Assert.Equal(
        [
            (AudioEventKind.Volume, null, false, 0.5f),
            (AudioEventKind.Play, "Sounds/Beep", true, 0.5f),
            (AudioEventKind.OneShot, "Sounds/Boop", false, 0.5f),
            (AudioEventKind.Play, "Sounds/Boop", false, 0.5f),
        ], audio.Events.Select(e => (e.Kind, e.Clip, e.Loop, e.Volume)));

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void Volume_stays_between_silent_and_full(float set, float kept)
    {
        using var w = SoundWorld(out var audio);
        var source = World.Get<AudioSource>("Speaker");
        source.Volume = set;
        source.PlayOneShot(Assets.LoadClip("Sounds/Beep"));

        Assert.Equal(kept, source.Volume);
        // The two events are the volume change and the one-shot. Both carry the limited value, so
        // 3 arrives as 1 and -0.5 as 0.
        Assert.Equal([kept, kept], audio.Events.Select(e => e.Volume));
    }

    [Fact]
    public void Playing_without_a_clip_stops_and_a_missing_one_shot_plays_nothing()
    {
        using var w = SoundWorld(out var audio);
        var source = World.Get<AudioSource>("Speaker");
        source.Clip = Assets.LoadClip("Sounds/Beep");
        source.Play();

        source.PlayOneShot(null);
        source.Clip = null;
        source.Play();

        // PlayOneShot(null) and clearing Clip leave no event; the Stop comes from calling Play
        // with no clip set.
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop], audio.Events.Select(e => e.Kind));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Hiding_the_object_or_leaving_the_scene_stops_its_sound()
    {
        using var w = SoundWorld(out var audio);
        var source = World.Get<AudioSource>("Speaker");
        source.Clip = Assets.LoadClip("Sounds/Beep");
        source.Play();

        World.Obj("Speaker").SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on a hidden object is ignored and leaves no event.
        source.Play();
        Assert.False(source.IsPlaying);

        // Showing the object does not resume its sound, hence the new Play; a resume would add one
        // more Play event to the list below.
        World.Obj("Speaker").SetActive(true);
        source.Play();
        SceneManager.LoadScene("Quiet");
        // LoadScene takes effect only when a frame runs, and that is when the old scene's source
        // is stopped.
        w.Frames();
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play, AudioEventKind.Stop], audio.Events.Select(e => e.Kind));
    }

    [Fact]
    public void Vibrations_reach_the_audio_backend_and_are_counted()
    {
        using var w = SoundWorld(out var audio);
        Vibration.Vibrate();
        Vibration.Vibrate();
        Assert.Equal(2, audio.Vibrations);
    }

    /// <summary>
    /// Clips still load without sound output, so callers need no special case for a silent engine.
    /// </summary>
    [Fact]
    public void An_engine_nobody_gave_audio_loads_clips_and_stays_silent()
    {
        // Declared before the engine, so it is disposed after it.
        using var store = Store.SqliteSettingsStore.InMemory();
        using var engine = new Engine.Engine(new HeadlessBackend(), store, Root);
        Assert.IsType<SilentAudio>(engine.Audio);
        Assert.NotNull(engine.Assets.LoadClip("Sounds/Beep"));
    }

    /// <summary>A scene "Main" with an object "Speaker" carrying an audio source, and an empty scene "Quiet".</summary>
    private World SoundWorld(out RecordingAudio audio)
    {
        var w = new World(scenes =>
        {
            scenes.Register("Main", s => s.CreateObject("Speaker").AddComponent<AudioSource>());
            scenes.Register("Quiet", _ => { });
        }, "Main", assetRoot: Root);
        audio = w.Host.Audio;
        return w;
    }

    /// <summary>A mono 16-bit WAV of that many samples of silence.</summary>
    private static byte[] Wav(int samples)
    {
        // A 44-byte header, then two bytes for each sample, left at zero. A hundred samples make
        // 244 bytes.
        var bytes = new byte[44 + samples * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the 8 bytes up to its own end: 244 - 8 = 236 for a hundred
        // samples.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        // Format 1 is uncompressed PCM; the next field gives one channel.
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], 22050);
        // Bytes per second must agree with the other fields: 22050 samples * 1 channel * 2 bytes =
        // 44100.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], 44100);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        // The length of the samples alone, 200 bytes for a hundred of them.
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples * 2);
        return bytes;
    }

    /// <summary>
    /// Answers null for each clip, whatever the file holds; the other members only fill out the
    /// interface.
    /// </summary>
    private sealed class RefusingAudio : IAudioBackend
    {
        public object? CreateClip(string path, byte[] wav) => null;
        public void Play(int source, AudioClip clip, bool loop, float volume) { }
        public void PlayOneShot(int source, AudioClip clip, float volume) { }
        public void Stop(int source) { }
        public void SetVolume(int source, float volume) { }
        public bool IsPlaying(int source) => false;
        public void Vibrate() { }
    }
}
