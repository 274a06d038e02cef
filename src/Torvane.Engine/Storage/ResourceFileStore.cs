using System.Buffers;
using System.Text;
using Torvane.Engine.Content;

namespace Torvane.Engine.Storage;

/// <summary>
/// Creates or overwrites text resources in the content folder that the game reads, for the developer's tools. What it
/// writes is read back at once by <see cref="Assets.FindText"/> and <see cref="Assets.LoadAllTexts"/>, which keep no
/// listing. Outside a development checkout that folder is the program's own copy of the content.
/// </summary>
public sealed class ResourceFileStore(ContentFolder content)
{
    private const string Extension = ".json";
    private const string TemporaryExtension = ".tmp";

    /// <summary>Refused in file names by one system or another; the content goes to all of them.</summary>
    private static readonly SearchValues<char> s_refusedCharacters = SearchValues.Create("<>:\"|?*");

    /// <summary>Writes <paramref name="text"/> as the text resource <paramref name="name"/> in a resource folder.</summary>
    /// <exception cref="ResourceWriteException">The name is no plain file name, or the file cannot be written. An old file is left whole.</exception>
    public void WriteText(string folder, string name, string text)
    {
        if (Refusal(name) is { } refusal)
            throw new ResourceWriteException(refusal);

        var path = Locate(Path.Combine(folder, name + Extension));
        try
        {
            Replace(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            throw new ResourceWriteException($"{path}: cannot be written ({exception.Message})", exception);
        }
    }

    /// <summary>Why a name can be no text resource's file name, naming it; null for a plain file name.</summary>
    public static string? Refusal(string name) => Problem(name) is { } problem ? $"The name \"{name}\" is refused: {problem}." : null;

    private static string? Problem(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "it is empty";

        if (name.AsSpan().IndexOfAny('/', '\\') >= 0)
            return "it holds a folder separator";

        if (name.Contains("..", StringComparison.Ordinal))
            return "it holds \"..\"";

        if (name.StartsWith('.') || name.EndsWith('.'))
            return "it starts or ends with a dot";

        if (name.Trim() != name)
            return "it starts or ends with a space";

        if (name.Any(char.IsControl))
            return "it holds a control character";

        if (name.AsSpan().IndexOfAny(s_refusedCharacters) is var at and >= 0)
            return $"it holds '{name[at]}', which some systems refuse in file names";

        return name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? $"leave out the {Extension}, which is added by itself" : null;
    }

    /// <summary>The full path of a file given relative to the content root, which it must not leave.</summary>
    private string Locate(string file)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(content.OwnPath(""))) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(content.OwnPath(file));
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new ResourceWriteException($"{path}: lies outside the content folder {root}");
    }

    /// <summary>Writes a temporary file beside the target and renames it, so that a failure leaves the old file as it was.</summary>
    private static void Replace(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}{TemporaryExtension}");
        Directory.CreateDirectory(folder);
        try
        {
            using (var file = FileEntry.CreateNew(temporary))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }
}
