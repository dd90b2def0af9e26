using Quillot.Platform.Raylib;

namespace Quillot.Window.Tests;

/// <summary>
/// Tests that open a real window share one set of screenshots and run one at a time, so the
/// windows do not compete for the display.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindow : ICollectionFixture<BoardShots>
{
    public const string Name = "Real window";

    /// <summary>
    /// Skips the test on a machine without a display. A display that is set but does not answer is
    /// asked again for a few seconds first: a busy X server can turn a connection away now and then,
    /// and that is no reason to leave a test unrun.
    /// </summary>
    public static void SkipWithoutDisplay()
    {
        var problem = DisplayCheck.Problem();
        for (int attempt = 0; problem is not null && attempt < 20 && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")); attempt++)
        {
            Thread.Sleep(250);
            problem = DisplayCheck.Problem();
        }
        Skip.If(problem is not null, $"No display: {problem} (the window tests run under Xvfb in .ci/run).");
    }
}
