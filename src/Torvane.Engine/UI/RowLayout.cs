namespace Torvane.Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : StackLayout(vertical: false);
