using System.Runtime.InteropServices;

namespace Torvane.Desktop.Windowing;

/// <summary>
/// Gives memory that native code has freed back to the system. The C library keeps it for reuse otherwise, and after a
/// fight's effects that is tens of megabytes that nothing asks for again soon.
/// </summary>
internal static class NativeMemory
{
    private static int s_isTrimming;

    /// <summary>On a worker: it walks the whole heap, which the frame must not wait for.</summary>
    public static void TrimSoon()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_isTrimming, 1) == 1)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    _ = malloc_trim(0);
                }
                catch (EntryPointNotFoundException)
                {
                    // A C library without it keeps its own counsel.
                }
                finally
                {
                    s_isTrimming = 0;
                }
            },
            null);
    }

#pragma warning disable SA1300, IDE1006 // the C library's own name
    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
#pragma warning restore SA1300, IDE1006
}
