namespace Torvane.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game out of a data folder. The lock is an open file, not the file's existence, so the operating
/// system releases it however the process ends. Take it before opening anything else in the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string LockFileName = "torvane.lock";
    private const string ProbeFileName = "torvane.probe";

    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream m_lock;

    /// <exception cref="DataFolderException">The folder is in use or cannot be written.</exception>
    public DataFolderLock(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var lockPath = Path.Combine(dataFolder, LockFileName);

            // Another copy's lock is a plain file and must stay; a link or a folder at its name is nobody's lock.
            FileEntry.RemoveUnlessFile(lockPath);
            m_lock = File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            ProveWritable(dataFolder);
        }
        catch (Exception exception) when (exception.IsFileFailure() || exception is ArgumentException)
        {
            m_lock?.Dispose();
            var problem = IsHeldElsewhere(exception)
                ? "is in use by another copy of the game."
                : $"cannot be written: {exception.Message}";
            throw new DataFolderException($"The data folder '{dataFolder}' {problem}", exception);
        }
    }

    public void Dispose() => m_lock.Dispose();

    // An earlier run's lock file still opens in a folder that has since become full or read-only.
    private static void ProveWritable(string dataFolder)
    {
        using var probe = FileEntry.CreateNew(Path.Combine(dataFolder, ProbeFileName), FileOptions.DeleteOnClose);
        probe.WriteByte(0);
    }

    private static bool IsHeldElsewhere(Exception exception) =>
        exception.HResult is WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock;
}
