using System.Diagnostics;
using System.Globalization;
using Quillot.Platform.Engine;

namespace Quillot.Window.Runner;

/// <summary>
/// Times the real frames from a chosen frame to the last one: frames per second of wall-clock time,
/// the median and the slowest frame, and the process's peak resident memory, printed as one line at
/// the last frame.
/// The window paces itself to 60 frames per second, so 60 is the most it can show.
/// </summary>
public sealed class FrameClock : Component
{
    private readonly Stopwatch clock = new();
    private int from, last, frame;
    private readonly List<double> frameMs = [];
    private TimeSpan previous;

    public static void Add(Engine engine, int from, int last)
    {
        var clock = engine.CreateSurvivor("FrameClock").AddComponent<FrameClock>();
        (clock.from, clock.last) = (from, last);
    }

    protected override void Update()
    {
        frame++;
        if (frame == from)
        {
            clock.Start();
            previous = TimeSpan.Zero;
            return;
        }
        if (frame < from)
            return;
        var now = clock.Elapsed;
        frameMs.Add((now - previous).TotalMilliseconds);
        previous = now;
        if (frame != last)
            return;
        double fps = (frame - from) / now.TotalSeconds;
        frameMs.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames {from}-{frame}: {fps:F1} fps, median frame {frameMs[frameMs.Count / 2]:F1} ms, slowest frame {frameMs[^1]:F1} ms, frames over 20 ms {frameMs.Count(ms => ms > 20)}, peak resident memory {PeakMiB():F0} MiB"));
    }

    /// <summary>VmHWM of /proc/self/status: the most resident memory the process has had.</summary>
    private static double PeakMiB()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? double.NaN : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
    }
}
