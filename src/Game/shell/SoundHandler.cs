using Quillot.Platform;
using Quillot.Platform.Audio;

namespace Quillot.Game;

/// <summary>
/// Every sound and vibration of the game. Any part of the game raises one of the static request
/// flags; the sound component of the running scene serves and clears them in its per-frame step,
/// through the audio source on its own object: click, vibration, the music start, the correct
/// tap, then at most one jingle. Clicks, taps and vibrations are gated by the stored "Sound" and
/// "Vibrate" (only 1 is on); the jingles are not, since with sound off the source is silent.
/// The static mirrors of those settings are what the menu's toggles show.
/// </summary>
public partial class SoundHandler : Component
{
    /// <summary>Click of a button.</summary>
    public static bool is_sound2;

    /// <summary>A vibration (a tile swap).</summary>
    public static bool is_vibrate2;

    /// <summary>The correct tap (a delivery).</summary>
    public static bool rightTap;

    public static bool islevelcompletesound;

    public static bool islevelfailedsound;

    /// <summary>Mirror of the stored "Sound" (1 on, 0 off).</summary>
    public static int Sound = 1;

    /// <summary>Mirror of the stored "Vibrate" (1 on, 0 off).</summary>
    public static int Vibrate = 1;

    /// <summary>The scenes that play background music.</summary>
    private static readonly string[] MusicScenes = [GameScenes.Menu, GameScenes.Championship, GameScenes.Leaderboard, GameScenes.Puzzle];

    public AudioClip? Bg;
    public AudioClip? ButtonClip;
    public AudioClip? levelComplete;
    public AudioClip? levelFailed;
    public AudioClip? rightTapSound;

    /// <summary>The music start has been tried since this component was last enabled.</summary>
    public bool SoundChange;

    private AudioSource? source;

    protected override void Awake() => source = GameObject.GetComponent<AudioSource>();

    protected override void Start()
    {
        if (Prefs.HasKey("Sound"))
            Sound = Prefs.GetInt("Sound");
        else
            Prefs.SetInt("Sound", 1);
        if (Sound == 0 && source is not null)
            source.Volume = 0;
        if (Prefs.HasKey("Vibrate"))
            Vibrate = Prefs.GetInt("Vibrate");
        else
            Prefs.SetInt("Vibrate", 1);
    }

    protected override void Update()
    {
        if (is_sound2)
        {
            is_sound2 = false;
            if (IsOn("Sound"))
                source?.PlayOneShot(ButtonClip);
        }
        if (is_vibrate2)
        {
            is_vibrate2 = false;
            if (IsOn("Vibrate"))
                Vibration.Vibrate();
        }
        if (!SoundChange && IsOn("Sound"))
        {
            // Tried once per enable, whether or not this scene has music.
            SoundChange = true;
            if (Array.IndexOf(MusicScenes, SceneManager.ActiveSceneName) >= 0 && source is not null && source.Clip != Bg)
            {
                source.Clip = Bg;
                source.Loop = true;
                source.Play();
            }
        }
        if (rightTap)
        {
            rightTap = false;
            if (IsOn("Sound"))
                source?.PlayOneShot(rightTapSound);
        }
        // One jingle a frame: a failure raised with a completion waits for the next frame.
        if (islevelcompletesound)
        {
            islevelcompletesound = false;
            Jingle(levelComplete);
        }
        else if (islevelfailedsound)
        {
            islevelfailedsound = false;
            Jingle(levelFailed);
        }
    }

    protected override void OnDisable() => SoundChange = false;

    private void Jingle(AudioClip? clip)
    {
        if (source is null || source.Clip == clip)
            return;
        source.Clip = clip;
        source.Loop = false;
        source.Play();
    }

    /// <summary>Only a stored 1 is on; an absent key or any other value is off.</summary>
    private static bool IsOn(string key) => Prefs.HasKey(key) && Prefs.GetInt(key) == 1;
}
