namespace Torvane.Engine.UI;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout() : StackLayout(vertical: true);
