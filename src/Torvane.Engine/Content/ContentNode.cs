using System.Globalization;

namespace Torvane.Engine.Content;

/// <summary>A value in a content file: a text, a list or a map. It knows where it was written.</summary>
public sealed class ContentNode
{
    private readonly string? m_text;
    private readonly ContentNode[] m_children;
    private readonly Shape m_shape;

    internal ContentNode(string file, int line, string key, Shape shape, string? text, ContentNode[] children) =>
        (File, Line, Key, m_shape, m_text, m_children) = (file, line, key, shape, text, children);

    internal enum Shape
    {
        Nothing,
        Text,
        List,
        Map,
    }

    public string File { get; }

    public int Line { get; }

    /// <summary>The name this value stands under; the items of a list share the list's.</summary>
    public string Key { get; }

    public bool IsNothing => m_shape == Shape.Nothing;

    public bool IsText => m_shape == Shape.Text;

    public bool IsList => m_shape == Shape.List;

    public string Text => m_text ?? throw Error("expected a single value");

    public IReadOnlyList<ContentNode> Items => IsList ? m_children : throw Error("expected a list");

    public IReadOnlyList<ContentNode> Entries => m_shape is Shape.Map or Shape.Nothing ? m_children : throw Error("expected a map");

    public ContentNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key == key);

    public T Number<T>()
        where T : INumberBase<T> =>
        T.TryParse(Text, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw Error($"'{Text}' is not a{(typeof(T) == typeof(int) ? " whole" : "")} number");

    /// <summary>A list of exactly so many numbers, or one number that stands for all of them.</summary>
    public float[] Numbers(int count)
    {
        if (IsText)
            return [.. Enumerable.Repeat(Number<float>(), count)];

        return Items.Count == count ? [.. Items.Select(item => item.Number<float>())] : throw Error($"expected {count} numbers");
    }

    public bool Flag() => IndexIn(["false", "true"]) == 1;

    public Vector2 Vector() => new(Numbers(2));

    /// <summary>Which of the allowed words this is.</summary>
    public int IndexIn(IList<string> choices) =>
        choices.IndexOf(Text) is >= 0 and var index ? index : throw Error($"'{Text}' is not one of {string.Join(", ", choices)}");

    public ContentException Error(string problem) => new(Key == "" ? $"{File}:{Line}: {problem}" : $"{File}:{Line}: {Key}: {problem}");
}
