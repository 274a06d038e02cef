using System.Runtime.InteropServices;

namespace Torvane.Engine.Storage;

/// <summary>
/// Makes a rename in a folder last through a power cut: a file's own sync keeps its bytes, but the folder's entry for the
/// new name is the folder's to keep.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Sync(string folder)
    {
        // Windows cannot open a folder as a file; its file system journals the rename itself.
        if (OperatingSystem.IsWindows())
            return;

        var handle = open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"Could not open {folder} to sync it (error {Marshal.GetLastPInvokeError()}).");

        try
        {
            if (fsync(handle) != 0)
                throw new IOException($"Could not sync {folder} (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = close(handle);
        }
    }

#pragma warning disable SA1300, IDE1006 // the C library's own names
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int handle);
#pragma warning restore SA1300, IDE1006
}
