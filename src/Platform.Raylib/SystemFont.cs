using System.ComponentModel;
using System.Diagnostics;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Raylib;

/// <summary>Finds the desktop's own sans-serif font file through fontconfig; the game ships none.</summary>
public static class SystemFont
{
    private static readonly string[] Patterns = ["sans-serif:weight=bold", "sans-serif"];

    /// <summary>How long one fontconfig query may take; a first run that builds its cache takes a few seconds.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The font file to use, or null when fontconfig is missing, names no readable file or does not
    /// answer in time. <paramref name="program"/> is the fontconfig matcher to run.
    /// </summary>
    public static string? Find(TimeSpan? timeout = null, string program = "fc-match") => Find(Patterns, timeout, program);

    /// <summary>
    /// The font file for texts of one language ("ja", "ko"): a TrueType file fontconfig names for it
    /// (a font collection, which Raylib cannot open, does not count). Null as for <see cref="Find(TimeSpan?, string)"/>.
    /// </summary>
    public static string? FindFor(string language, TimeSpan? timeout = null, string program = "fc-match") =>
        Find([$"sans-serif:weight=bold:lang={language}:fontformat=TrueType", $"sans-serif:lang={language}:fontformat=TrueType"], timeout, program);

    private static string? Find(string[] patterns, TimeSpan? timeout, string program)
    {
        foreach (var pattern in patterns)
        {
            var (file, answered) = Match(program, pattern, timeout ?? DefaultTimeout);
            if (!answered)
                return null; // A matcher that hangs once will hang for the next pattern too.
            if (file is not null && File.Exists(file) && !file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
                return file;
        }
        return null;
    }

    private static (string? File, bool Answered) Match(string program, string pattern, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program)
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
                return (null, true);
            // Both streams are read while waiting, so neither a full pipe nor a silent child can
            // hold the wait past its time-out.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            // A child it left behind could keep the output open after it ended: that counts as no answer too.
            if (!process.WaitForExit(timeout) || !output.Wait(TimeSpan.FromSeconds(1)))
            {
                Log.Warn($"{program} did not answer within {timeout.TotalSeconds:0.#} s; it was stopped.");
                process.Kill(entireProcessTree: true);
                return (null, false);
            }
            var file = output.Result.Trim();
            return (process.ExitCode == 0 && file.Length > 0 ? file : null, true);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return (null, true);
        }
    }
}
