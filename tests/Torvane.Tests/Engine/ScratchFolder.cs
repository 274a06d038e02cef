/*
 * Resolves short names against a uniquely named temporary directory, made on construction, until
 * Dispose deletes it with all it holds.
 */
namespace Torvane.Tests.Engine;

/// <summary>An empty folder that is deleted with the test.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("torvane-").FullName;

    public string PathOf(string name) => Path.Combine(Root, name);

    public string Read(string name) => File.ReadAllText(PathOf(name));

    /// <summary>
    /// Replaces an existing file and writes no byte order mark.
    /// </summary>
    public void Write(string name, string text) => File.WriteAllText(PathOf(name), text);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
