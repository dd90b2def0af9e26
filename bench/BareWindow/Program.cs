using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The floor for the game's start-up figures: a Raylib-cs window opened with the game's own flags
// and size (see src/Platform.Raylib/RaylibRunner.cs) that draws one empty frame and exits. It
// prints the same "first frame after N ms" line as the game under QUILLOT_TIMING=1, so
// bench/startup.sh reads both the same way.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 768, "Bare window");
if (!IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened.");
    return 1;
}
SetTargetFPS(60);
BeginDrawing();
ClearBackground(Color.Black);
EndDrawing();
using (var self = Process.GetCurrentProcess())
    Console.Error.WriteLine($"first frame after {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms");
CloseWindow();
return 0;
