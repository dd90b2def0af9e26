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

    public static void SkipWithoutDisplay()
    {
        var problem = DisplayCheck.Problem();
        Skip.If(problem is not null, $"No display: {problem} (the window tests run under Xvfb in .ci/run).");
    }
}
