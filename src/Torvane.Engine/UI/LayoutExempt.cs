namespace Torvane.Engine.UI;

/// <summary>Marks a child that its <see cref="LayoutGroup"/> leaves alone, such as a backdrop or a selection frame.</summary>
public sealed class LayoutExempt : UiComponent;
