using System.Runtime.CompilerServices;
using Quillot.Game;

namespace Quillot.Game.Tests;

internal static class TestAssemblyStart
{
    // Before any test touches the game: the statics' declared defaults, for the tests' fresh worlds.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void CaptureGameStatics() => GameStatics.Capture();
}
