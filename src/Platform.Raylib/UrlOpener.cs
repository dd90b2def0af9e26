using System.Diagnostics;
using System.ComponentModel;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Raylib;

/// <summary>Opens web addresses in the user's browser through the desktop's own opener.</summary>
public static class UrlOpener
{
    public static void Open(string url)
    {
        // Only web addresses: anything else handed to xdg-open could start a local program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn($"Not opening {url}: only http and https addresses are opened.");
            return;
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!start.UseShellExecute)
            start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
