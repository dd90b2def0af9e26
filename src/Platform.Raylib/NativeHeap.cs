using System.Runtime.InteropServices;

namespace Quillot.Platform.Raylib;

/// <summary>
/// The C heap that decoded pictures, sounds and the GL driver's textures live in. By default glibc
/// raises its threshold for serving a block straight from the system each time such a block is
/// freed, so after the first few pictures every later one comes from the heap and its memory stays
/// with the process once freed. A fixed threshold keeps every large block (a decoded picture, its
/// mipmaps, a converted sound) a mapping of its own that goes back to the system when freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int LargeBlock = 128 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own policy stands.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
