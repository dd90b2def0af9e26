using System.Diagnostics;

namespace Quillot.Platform.Tests;

/// <summary>
/// A real, tiny file system (a tmpfs of a few hundred kilobytes) in a folder of its own, which a
/// test can fill to the last byte and free again: what SQLite meets on a disk that fills mid-run.
/// Mounting needs root and a mount command that works here; <see cref="TryMount"/> says why not.
/// </summary>
internal sealed class TinyDisk : IDisposable
{
    private readonly string filler;

    private TinyDisk(string folder)
    {
        Folder = folder;
        filler = System.IO.Path.Combine(folder, "filler");
    }

    public string Folder { get; }

    public string File(string name) => System.IO.Path.Combine(Folder, name);

    public static TinyDisk? TryMount(int kilobytes, out string? whyNot)
    {
        var folder = Directory.CreateTempSubdirectory("quillot-tinydisk-").FullName;
        whyNot = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        if (whyNot is null)
            return new TinyDisk(folder);
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes every free byte, so the next write that needs room fails.</summary>
    public void Fill()
    {
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.Read, 1, FileOptions.WriteThrough);
        var block = new byte[512];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
        }
    }

    public void Free() => System.IO.File.Delete(filler);

    public void Dispose()
    {
        if (Run("umount", "-l", Folder) is null)
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Null when the command succeeded, else what it said.</summary>
    private static string? Run(string command, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{command} exited with {process.ExitCode}: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"{command} cannot be started: {e.Message}";
        }
    }
}
