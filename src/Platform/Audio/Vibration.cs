namespace Quillot.Platform.Engine;

/// <summary>The device's vibration motor (a no-op on the desktop that tests can count).</summary>
public static class Vibration
{
    public static void Vibrate() => Engine.Current.Audio.Vibrate();
}
