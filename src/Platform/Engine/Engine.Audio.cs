using Quillot.Platform.Audio;

namespace Quillot.Platform.Engine;

// The sound of the run: the audio sources and vibration talk to this backend.
public sealed partial class Engine
{
    private IAudioBackend audio = SilentAudio.Instance;

    /// <summary>Silent until the app or the headless host gives one; set it before the first scene loads clips.</summary>
    public IAudioBackend Audio
    {
        get => audio;
        set
        {
            audio = value;
            Assets.Audio = value;
        }
    }
}
