using Torvane.Engine.Rendering;

namespace Torvane.Engine.UI.Typesetting;

/// <summary>How a stretch of text looks. Without a colour it takes the label's.</summary>
internal readonly record struct TextStyle(Font Font, float Size, Color? Color);
