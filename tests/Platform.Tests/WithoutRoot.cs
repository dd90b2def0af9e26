using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quillot.Platform.Tests;

/// <summary>
/// Runs code on a thread of its own that obeys file permissions even when the tests run as root
/// (as they do in CI, where root writes to any read-only file). Linux keeps capabilities per
/// thread, so clearing this thread's effective set (CAP_DAC_OVERRIDE above all) leaves the rest of
/// the test run as it was. For a user without root it changes nothing.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class WithoutRoot
{
    private const uint CapabilityVersion3 = 0x20080522;

    public static void Run(Action body)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                DropCapabilities();
                body();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    private static void DropCapabilities()
    {
        var header = new CapHeader { Version = CapabilityVersion3, Pid = 0 };
        var data = new CapData[2];
        if (capget(ref header, data) != 0)
            throw new InvalidOperationException($"capget failed (errno {Marshal.GetLastPInvokeError()})");
        data[0].Effective = 0;
        data[1].Effective = 0;
        if (capset(ref header, data) != 0)
            throw new InvalidOperationException($"capset failed (errno {Marshal.GetLastPInvokeError()})");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapHeader
    {
        public uint Version;
        public int Pid;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapData
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int capget(ref CapHeader header, [In, Out] CapData[] data);

    [DllImport("libc", SetLastError = true)]
    private static extern int capset(ref CapHeader header, [In] CapData[] data);
}
