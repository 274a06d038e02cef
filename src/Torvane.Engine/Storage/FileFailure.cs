namespace Torvane.Engine.Storage;

internal static class FileFailure
{
    /// <summary>Whether the file system refused an operation, which it reports by two unrelated exception types.</summary>
    public static bool IsFileFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
