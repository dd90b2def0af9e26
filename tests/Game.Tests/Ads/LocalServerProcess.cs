using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Quillot.Game.Tests.Ads;

/// <summary>The local servers tool run as a person runs it: its own process, read line by line, stopped with SIGTERM.</summary>
public sealed partial class LocalServerProcess : IDisposable
{
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private const int SigTerm = 15;

    private readonly Process process;

    private LocalServerProcess(Process process) => this.process = process;

    public StreamReader Lines => process.StandardOutput;

    public static LocalServerProcess Start(params string[] args) => StartIn(null, new Dictionary<string, string>(), args);

    /// <summary>Starts it in <paramref name="directory"/> (null: the test's own) with these variables added to its environment.</summary>
    public static LocalServerProcess StartIn(string? directory, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (directory is not null)
            start.WorkingDirectory = directory;
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillot.LocalServers.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return new LocalServerProcess(Process.Start(start)!);
    }

    public async Task<string> ReadLine(int seconds = 10) =>
        await Lines.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(seconds)) ?? "";

    /// <summary>Reads the first line, which names the server's address.</summary>
    public async Task<string> ReadAddress()
    {
        var address = AddressPattern().Match(await ReadLine(30)).Value;
        Assert.StartsWith("http://127.0.0.1:", address);
        return address;
    }

    /// <summary>Sends SIGTERM and returns the exit code.</summary>
    public async Task<int> Terminate()
    {
        Assert.Equal(0, kill(process.Id, SigTerm));
        return await Exit();
    }

    public async Task<int> Exit()
    {
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(15));
        return process.ExitCode;
    }

    public Task<string> ReadErrors() => process.StandardError.ReadToEndAsync();

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex AddressPattern();
}
