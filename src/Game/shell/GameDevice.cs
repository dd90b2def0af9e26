using Quillot.Platform.Device;

namespace Quillot.Game;

/// <summary>
/// The device details of the run, made once: the ad exchanges and the score server receive the same
/// installation id. The id lives next to the settings file; a store kept in memory (tests) keeps it in
/// the temp folder.
/// </summary>
public static class GameDevice
{
    public static DeviceInfo Info =>
        Engine.Current.Device ??= new DeviceInfo(AdSettings.Current.PackageName, AdSettings.Current.AppName, IdFolder());

    /// <summary>The device's unique id (a random installation id, no hardware id).</summary>
    public static string UniqueId => Info.DeviceId;

    private static string IdFolder() =>
        Engine.Current.Store is Platform.Store.SqliteSettingsStore { FilePath: { } file } && Path.GetDirectoryName(file) is { Length: > 0 } folder
            ? folder
            : Path.Combine(Path.GetTempPath(), "quillot-train");
}
