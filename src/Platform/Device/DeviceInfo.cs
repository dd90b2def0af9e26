using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Quillot.Platform.Device;

/// <summary>
/// What the game may tell its servers about the machine. The device id is a random id made once and
/// kept in the user's data folder, never a hardware id, so it identifies an installation and nothing else.
/// </summary>
public sealed class DeviceInfo(string packageName, string productName, string dataDirectory)
{
    public string PackageName { get; } = packageName;

    public string ProductName { get; } = productName;

    public string VersionName =>
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>The system language as the platform's language enumeration names it ("English", "ChineseSimplified").</summary>
    public static string SystemLanguage => LanguageNames.Of(CultureInfo.CurrentUICulture);

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The machine's product name where the system tells it, else the architecture.</summary>
    public static string Model
    {
        get
        {
            try
            {
                const string dmi = "/sys/class/dmi/id/product_name";
                if (File.Exists(dmi) && File.ReadAllText(dmi).Trim() is { Length: > 0 } name)
                    return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not readable here: fall through to the architecture.
            }
            return "Desktop " + RuntimeInformation.OSArchitecture;
        }
    }

    private string? deviceId;

    /// <summary>The installation's id: made on first use and kept in the data folder (for the run, if the folder is not writable).</summary>
    public string DeviceId => deviceId ??= ReadOrMakeId();

    private string ReadOrMakeId()
    {
        {
            var file = Path.Combine(dataDirectory, "device-id");
            try
            {
                if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: 32 } known && known.All(Uri.IsHexDigit))
                    return known;
                Directory.CreateDirectory(dataDirectory);
                var made = Guid.NewGuid().ToString("N");
                File.WriteAllText(file, made);
                return made;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Guid.NewGuid().ToString("N");
            }
        }
    }
}
