/*
 * Each test writes a small shell script with Matcher and hands its path to SystemFont.Find along
 * with a one-second limit, so no installed fontconfig is involved. The scripts and font files live
 * in a temporary folder that belongs to one test, since xUnit makes a new instance per test and
 * disposes it afterwards.
 */
using System.Diagnostics;
using Quillot.Platform.Raylib;

namespace Quillot.Window.Tests;

/// <summary>
/// The font lookup against stand-ins for fontconfig's matcher: whatever the matcher does, the
/// lookup ends in time with a file or with none, and a matcher that hangs is stopped with its children.
/// </summary>
public sealed class SystemFontTests : IDisposable
{
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(1);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillot-font-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Matcher(string body)
    {
        var path = Path.Combine(folder.FullName, "fc-match");
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // Without the execute bit the script could not be started; the call itself throws on
        // Windows, hence the check.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Fact]
    public void A_matcher_naming_a_readable_file_gives_that_file()
    {
        var font = Path.Combine(folder.FullName, "Sans.ttf");
        File.WriteAllText(font, "not read here");

        Assert.Equal(font, SystemFont.Find(Short, Matcher($"printf '%s' '{font}'")));
    }

    /// <summary>
    /// In turn: a path that does not exist, a failing exit code, and success with no output.
    /// </summary>
    public static TheoryData<string> Unusable => new()
    {
        "printf '%s' /nowhere/Sans.ttf",
        "echo broken >&2; exit 1",
        "exit 0",
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_matcher_naming_no_usable_file_gives_none(string body) =>
        Assert.Null(SystemFont.Find(Short, Matcher(body)));

    [Fact]
    public void A_missing_matcher_gives_none() =>
        Assert.Null(SystemFont.Find(Short, Path.Combine(folder.FullName, "not-installed")));

    [Fact]
    public void A_hanging_matcher_is_stopped_with_its_children_once_its_time_is_up()
    {
        // The shell writes the id of its background sleep here, so the test can look for that
        // child after the shell is gone.
        var pidFile = Path.Combine(folder.FullName, "child.pid");
        // The child holds the output open, as a stuck helper of the matcher would.
        var matcher = Matcher($"sleep 60 & echo $! > '{pidFile}'; wait");

        var clock = Stopwatch.StartNew();
        var found = SystemFont.Find(Short, matcher);

        Assert.Null(found);
        // The lower bound shows the matcher got its full second, the upper one that Find did not
        // wait for the 60-second sleep.
        Assert.InRange(clock.Elapsed, Short, Short * 4);
        int child = int.Parse(File.ReadAllText(pidFile).Trim());
        // A killed process may take a moment to disappear, so this polls instead of looking once.
        Assert.True(SpinWait.SpinUntil(() => !Alive(child), TimeSpan.FromSeconds(5)), $"the matcher's child {child} still runs");
    }

    private static bool Alive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            // GetProcessById throws this when no process has the id, which here means the child is
            // gone.
            return false;
        }
    }
}
