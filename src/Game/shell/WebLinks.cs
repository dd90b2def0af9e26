namespace Quillot.Game;

/// <summary>Opens the shell's outward addresses; an address that is not set is said once in the log instead.</summary>
public static class WebLinks
{
    public static void OpenStorePage() => Open(ShellSettings.Current.StorePage, "store page");

    public static void OpenDeveloperPage() => Open(ShellSettings.Current.DeveloperPage, "developer page");

    private static void Open(string address, string what)
    {
        if (address.Length == 0)
        {
            Log.Info($"No {what} address is set (see --help); nothing to open.");
            return;
        }
        Application.OpenUrl(address);
    }
}
