using Quillot.Platform.Engine;

namespace Quillot.Platform.Store;

/// <summary>
/// Keeps a second copy of the game off a settings file that one copy is using: an OS lock on a
/// file beside it ("settings.db.lock"), held for the whole run. Two copies on one file would each
/// save their own progress over the other's. The OS lets go of the lock when the process ends,
/// however it ends, so the lock file a crashed run leaves behind blocks nobody.
/// </summary>
public sealed class SettingsLock : IDisposable
{
    // What the OS answers for a lock someone else holds: EWOULDBLOCK on Linux, and on the BSDs and macOS.
    private const int HeldOnLinux = 11, HeldOnBsd = 35;

    private readonly FileStream file;
    private readonly bool madeNow;

    private SettingsLock(FileStream file, bool madeNow)
    {
        this.file = file;
        this.madeNow = madeNow;
    }

    public static string PathFor(string settingsPath) => settingsPath + ".lock";

    /// <summary>
    /// The lock, or null: with <paramref name="inUse"/> when another process holds it, else because
    /// no lock file can be made there (a read-only folder, say), which logs one line and blocks nothing.
    /// </summary>
    public static SettingsLock? TryTake(string settingsPath, out bool inUse)
    {
        inUse = false;
        var path = PathFor(settingsPath);
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            bool existed = File.Exists(path);
            // FileShare.None is an exclusive flock on Unix, tried without waiting.
            return new SettingsLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), !existed);
        }
        catch (IOException e) when (e.HResult is HeldOnLinux or HeldOnBsd)
        {
            inUse = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warn($"Settings file {settingsPath} cannot be guarded against a second copy of the game ({e.Message.TrimEnd('.')}); this run goes on without that guard.");
            return null;
        }
    }

    /// <summary>Lets go and removes the lock file, if this run made it: for a file the game does not start on, which should keep no trace of it.</summary>
    public void Withdraw()
    {
        if (madeNow)
        {
            // Removed while still held. A copy that opened it meanwhile takes a lock on a file that is
            // gone, which is harmless only because that copy refuses the same settings file too.
            try
            {
                File.Delete(file.Name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        file.Dispose();
    }

    public void Dispose() => file.Dispose();
}
