using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Quillot.Window.Tests;

/// <summary>
/// The app on a settings file it must not use: one that another copy of the game has open, and a
/// database of another program. Each time the app says why in one line and ends with exit code 1,
/// and the file is left as it was.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class SettingsFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("quillot-settings-file-").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_second_copy_on_a_settings_file_in_use_says_so_and_exits()
    {
        RealWindow.SkipWithoutDisplay();
        var settings = Path.Combine(dir, "settings.db");

        using (var first = RunningApp.Start(settings))
        {
            first.WaitForFirstFrame();
            using var second = RunningApp.Start(settings);
            var (exitCode, lines) = second.WaitForExit();

            Assert.Equal(1, exitCode);
            var line = Assert.Single(lines);
            Assert.Contains($"Settings file {settings} is in use by another copy of Quillot Train", line);
            Assert.False(first.HasExited);
            // The first copy crashes: the OS lets go of its lock, the lock file stays behind.
        }

        Assert.True(File.Exists(settings + ".lock"));
        using var third = RunningApp.Start(settings);
        third.WaitForFirstFrame();
    }

    [SkippableFact]
    public void Another_programs_database_is_refused_and_left_as_it_was()
    {
        RealWindow.SkipWithoutDisplay();
        var file = Path.Combine(dir, "scores.db");
        using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            other.Open();
            using var cmd = other.CreateCommand();
            cmd.CommandText = "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 2500);";
            cmd.ExecuteNonQuery();
        }
        var before = File.ReadAllBytes(file);

        using var app = RunningApp.Start(file);
        var (exitCode, lines) = app.WaitForExit();

        Assert.Equal(1, exitCode);
        var line = Assert.Single(lines, l => l.Contains(file));
        Assert.Contains("another program's database (it holds table scores)", line);
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal([file], Directory.GetFiles(dir));
    }

    /// <summary>The app as a player starts it, on a settings file, telling when its first frame is up.</summary>
    private sealed class RunningApp : IDisposable
    {
        private readonly Process process;
        private readonly List<string> lines = [];
        private readonly TaskCompletionSource firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);

        private RunningApp(Process process) => this.process = process;

        public bool HasExited => process.HasExited;

        public static RunningApp Start(string settings)
        {
            var start = ChildApp.StartInfo(ChildApp.AppDll, ["--settings", settings]);
            // The app then says on standard error when its first frame is drawn.
            start.Environment["QUILLOT_TIMING"] = "1";
            var app = new RunningApp(new Process { StartInfo = start });
            app.process.ErrorDataReceived += (_, e) => app.Heard(e.Data);
            app.process.OutputDataReceived += (_, e) => app.Heard(e.Data);
            app.process.Start();
            app.process.BeginErrorReadLine();
            app.process.BeginOutputReadLine();
            return app;
        }

        private void Heard(string? line)
        {
            if (line is null)
                return;
            if (line.StartsWith("first frame after", StringComparison.Ordinal))
                firstFrame.TrySetResult();
            else if (!line.StartsWith("start-up: ", StringComparison.Ordinal))
                lock (lines)
                    lines.Add(line);
        }

        public void WaitForFirstFrame()
        {
            var exited = process.WaitForExitAsync();
            Task.WhenAny(firstFrame.Task, exited).Wait(ChildApp.Timeout);
            Assert.True(firstFrame.Task.IsCompleted, $"the app drew no frame (exited: {process.HasExited}); it said: {string.Join(" | ", Lines())}");
        }

        /// <summary>How the app ended, and what it said besides its start-up timings; a window that runs on fails the test.</summary>
        public (int ExitCode, string[] Lines) WaitForExit()
        {
            var exited = process.WaitForExitAsync();
            Task.WhenAny(firstFrame.Task, exited).Wait(ChildApp.Timeout);
            Assert.False(firstFrame.Task.IsCompleted, $"the app started and ran; it said: {string.Join(" | ", Lines())}");
            Assert.True(process.HasExited, $"the app did not end within {ChildApp.Timeout.TotalSeconds} s");
            process.WaitForExit();
            return (process.ExitCode, Lines());
        }

        private string[] Lines()
        {
            lock (lines)
                return [.. lines];
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            process.Dispose();
        }
    }
}
