using Torvane.Engine.Storage;

namespace Torvane.Services.Analytics;

/// <summary>A file of lines that drops its older half when it is full. Nothing is buffered, so a kill loses no line.</summary>
internal sealed class BoundedLineFile(string path, int maxBytes)
{
    private const byte LineEnd = (byte)'\n';

    /// <summary>False at first and after a failed write: either may find a cut last line, or no folder.</summary>
    private bool m_isSound;
    private long m_length;

    public void Append(ReadOnlySpan<byte> line)
    {
        var needsTidying = !m_isSound || m_length + line.Length >= maxBytes;
        m_isSound = false;
        if (needsTidying)
            m_length = Tidy(room: line.Length + 1);

        File.AppendAllBytes(path, [.. line, LineEnd]);
        m_length += line.Length + 1;
        m_isSound = true;
    }

    /// <summary>Leaves only whole lines, and room for one more. Answers the file's length.</summary>
    private int Tidy(int room)
    {
        // Appending would follow a link: one left at the name or the folder's goes before the run's first line, as does a folder.
        FileEntry.CreateFolder(Path.GetDirectoryName(path)!);
        FileEntry.RemoveUnlessFile(path);
        ReadOnlySpan<byte> all = File.Exists(path) ? File.ReadAllBytes(path) : [];
        var kept = all[..(all.LastIndexOf(LineEnd) + 1)];
        if (kept.Length + room > maxBytes)
        {
            kept = kept[Math.Max(0, kept.Length - maxBytes / 2)..];
            kept = kept[(kept.IndexOf(LineEnd) + 1)..];
        }

        if (kept.Length < all.Length)
            Replace(kept);
        return kept.Length;
    }

    private void Replace(ReadOnlySpan<byte> content)
    {
        var draft = path + ".tmp";
        using (var file = FileEntry.CreateNew(draft))
            file.Write(content);
        File.Move(draft, path, overwrite: true);
    }
}
