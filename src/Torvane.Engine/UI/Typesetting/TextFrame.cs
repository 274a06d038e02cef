using Torvane.Engine.Geometry;

namespace Torvane.Engine.UI.Typesetting;

/// <summary>All that decides where a label's letters stand.</summary>
internal readonly record struct TextFrame(Box Area, float WrapWidth, float LeastScale, TextAlign Align, VerticalAlign VerticalAlign);
