using System.ComponentModel;
using System.Diagnostics;

namespace Quillot.Platform.Raylib;

/// <summary>Finds the desktop's own sans-serif font file through fontconfig; the game ships none.</summary>
public static class SystemFont
{
    private static readonly string[] Patterns = ["sans-serif:weight=bold", "sans-serif"];

    /// <summary>The font file to use, or null when fontconfig is missing or names no readable file.</summary>
    public static string? Find()
    {
        foreach (var pattern in Patterns)
        {
            var file = Match(pattern);
            if (file is not null && File.Exists(file))
                return file;
        }
        return null;
    }

    private static string? Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
