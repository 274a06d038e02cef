namespace Torvane.Engine.UI.Typesetting;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and the size of the largest.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);
