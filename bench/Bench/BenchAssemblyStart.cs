using System.Runtime.CompilerServices;
using Quillot.Game;

namespace Quillot.Bench;

internal static class BenchAssemblyStart
{
    // Before any benchmark touches the game: the statics' declared defaults, for each fresh world.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void CaptureGameStatics() => GameStatics.Capture();
}
