namespace Torvane.Engine.UI.Typesetting;

/// <summary>All that decides which letters a label has and how large they are.</summary>
internal readonly record struct TextSource(string Text, Font Font, float Size, float Outline);
