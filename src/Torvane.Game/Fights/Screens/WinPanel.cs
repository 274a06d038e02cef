using Torvane.Game.UI;

namespace Torvane.Game.Fights.Screens;

/// <summary>The win screen. All that it does is in its template.</summary>
public sealed class WinPanel : UIScreen;
