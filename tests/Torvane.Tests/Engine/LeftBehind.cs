namespace Torvane.Tests.Engine;

/// <summary>
/// Something left at a name that the game writes: an empty folder, or a link to a file, a folder or a name outside the folder,
/// which nothing the game does may change or make.
/// </summary>
internal sealed class LeftBehind : IDisposable
{
    public const string Folder = "folder";
    public const string LinkToFile = "link to a file";
    public const string LinkToNothing = "link to nothing";
    public const string LinkToFolder = "link to a folder";

    private const string Original = "not the game's";

    private readonly ScratchFolder m_outside = new();

    public LeftBehind() => m_outside.Write("file", Original);

    public void Place(string kind, string path)
    {
        _ = kind switch
        {
            Folder => Directory.CreateDirectory(path),
            LinkToFile => File.CreateSymbolicLink(path, m_outside.PathOf("file")),
            LinkToNothing => File.CreateSymbolicLink(path, m_outside.PathOf("nothing")),
            LinkToFolder => Directory.CreateSymbolicLink(path, m_outside.Root),
            _ => throw new ArgumentException($"No way to leave a {kind}.", nameof(kind)),
        };
    }

    public void AssertOutsideIsUnchanged()
    {
        Assert.Equal([m_outside.PathOf("file")], Directory.GetFileSystemEntries(m_outside.Root));
        Assert.Equal(Original, m_outside.Read("file"));
    }

    public void Dispose() => m_outside.Dispose();
}
