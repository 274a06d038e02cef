namespace Torvane.Engine.Storage;

/// <summary>
/// What a folder holds at a name the game writes, which may be anything that was left there: a file, a link or a folder.
/// A link is removed or moved as itself and never written through, so no write lands outside the folder.
/// </summary>
public static class FileEntry
{
    /// <summary>Creates the file as a new one, once whatever was left at its name is gone.</summary>
    public static FileStream CreateNew(string path, FileOptions options = FileOptions.None)
    {
        Remove(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0, options);
    }

    /// <summary>
    /// Removes a file, a link (not what it leads to) or an empty folder. A folder with anything in it is not the game's to
    /// empty, and is refused as an <see cref="IOException"/> that names it.
    /// </summary>
    public static void Remove(string path)
    {
        // A link to a folder is a folder here too, and deleting it deletes the link alone.
        if (Directory.Exists(path))
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    /// <summary>Removes a link or a folder left at the name, and leaves a plain file as it is.</summary>
    public static void RemoveUnlessFile(string path)
    {
        if (IsLink(path) || Directory.Exists(path))
            Remove(path);
    }

    /// <summary>Makes the folder, once a link left at its name is gone, so that what is written in it stays in it.</summary>
    public static void CreateFolder(string path)
    {
        if (IsLink(path))
            Remove(path);
        Directory.CreateDirectory(path);
    }

    /// <summary>Renames whatever is at the name, a folder too.</summary>
    public static void Move(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to);
    }

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
