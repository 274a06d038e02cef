/*
 * Builds a ContentNode tree from parser events by recursive descent. ReadNode takes one node or
 * alias, and ReadValue hands lists and maps to ReadItems and ReadEntries, which call ReadNode
 * again. All of them advance the same parser, so an instance can read its text only once.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using Shape = Torvane.Engine.Content.ContentNode.Shape;

namespace Torvane.Engine.Content;

/// <summary>Turns YAML text into <see cref="ContentNode"/>s.</summary>
internal sealed class YamlReader(string file, string text)
{
    private readonly Parser m_parser = new(new StringReader(text));
    /// <summary>
    /// Holds no key or line, because an alias supplies its own; the children keep the lines where
    /// they were first written.
    /// </summary>
    private readonly Dictionary<AnchorName, (Shape Shape, string? Text, ContentNode[] Children)> m_anchored = [];

    public ContentNode Read()
    {
        try
        {
            m_parser.Consume<StreamStart>();
            if (!m_parser.TryConsume<DocumentStart>(out _))
                throw new ContentException($"{file}:1: the file is empty");

            var root = ReadNode("", Line);
            m_parser.Consume<DocumentEnd>();
            return root;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // A YamlException knows its own position; for the other kind, the parser's current
            // line has to do.
            throw new ContentException($"{file}:{(exception as YamlException)?.Start.Line ?? Line}: {exception.Message}");
        }
    }

    private int Line => (int)(m_parser.Current?.Start.Line ?? 1);

    private ContentNode ReadNode(string key, int line)
    {
        var (shape, value, children) = m_parser.TryConsume<AnchorAlias>(out var alias) ? Recall(alias) : ReadValue(key);
        return new ContentNode(file, line, key, shape, value, children);
    }

    private (Shape, string?, ContentNode[]) Recall(AnchorAlias alias) =>
        m_anchored.TryGetValue(alias.Value, out var value)
            ? value
            : throw new YamlException(alias.Start, alias.End, $"there is no anchor '{alias.Value}'");

    private (Shape, string?, ContentNode[]) ReadValue(string key)
    {
        // Only an unquoted empty value, ~ or null becomes Nothing; a quoted "null" stays text.
        // Aliases were taken by ReadNode, so what reaches the last case is a map.
        var start = m_parser.Consume<NodeEvent>();
        (Shape, string?, ContentNode[]) value = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => (Shape.Nothing, null, []),
            Scalar scalar => (Shape.Text, scalar.Value, []),
            SequenceStart => (Shape.List, null, ReadItems(key)),
            _ => (Shape.Map, null, ReadEntries()),
        };

        // Stored only after the children are read, so an alias inside its own anchor, as in &x
        // [*x], is reported as unknown and no cycle can form.
        if (!start.Anchor.IsEmpty)
            m_anchored[start.Anchor] = value;

        return value;
    }

    private ContentNode[] ReadItems(string key)
    {
        List<ContentNode> items = [];
        // Items have no key of their own and carry that of the list.
        while (!m_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(key, Line));

        return [.. items];
    }

    private ContentNode[] ReadEntries()
    {
        List<ContentNode> entries = [];
        while (!m_parser.TryConsume<MappingEnd>(out _))
        {
            var key = m_parser.Consume<Scalar>();
            // The line is that of the key, as the value may start further down.
            var entry = ReadNode(key.Value, (int)key.Start.Line);
            if (entries.Exists(earlier => earlier.Key == entry.Key))
                throw entry.Error("is written twice");

            entries.Add(entry);
        }

        return [.. entries];
    }
}
