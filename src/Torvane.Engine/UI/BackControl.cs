using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>
/// Marks a back or close button. The Esc key clicks the frontmost one, as the pointer would, and only where the pointer
/// could: a covered or hidden one is left alone.
/// </summary>
public sealed class BackControl : Component;
