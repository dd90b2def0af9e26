using System.Diagnostics;
using System.Reflection;

namespace Quillot.Window.Tests;

/// <summary>
/// Starts the game or the window runner as a separate process, so a crash in the native window
/// code can only fail a test, never take the test host down with it.
/// </summary>
public static class ChildApp
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static string RepoRoot => Built("RepoRoot");
    public static string RunnerDll => Built("RunnerDll");
    public static string AppDll => Built("AppDll");

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <param name="display">The DISPLAY the child sees, or "" for none; null keeps the test's own.</param>
    /// <param name="environment">Variables set (or, with a null value, removed) for the child.</param>
    public static Outcome Run(string dll, IEnumerable<string> args, string? display = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = StartInfo(dll, args);
        if (display == "")
            start.Environment.Remove("DISPLAY");
        else if (display is not null)
            start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{Path.GetFileName(dll)} {string.Join(' ', args)} did not finish within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>How to start <paramref name="dll"/> with <paramref name="args"/>, its output and errors read by the test.</summary>
    public static ProcessStartInfo StartInfo(string dll, IEnumerable<string> args)
    {
        Assert.True(File.Exists(dll), $"{dll} has not been built");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return start;
    }

    private static string Built(string key) =>
        typeof(ChildApp).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;
}
