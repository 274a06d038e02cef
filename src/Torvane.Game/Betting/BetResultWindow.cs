using Torvane.Engine;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>The full-screen summary of a tournament.</summary>
public sealed class BetResultWindow : UIScreen
{
    private static readonly PerRun<Action?> s_closeWindow = new();

    /// <summary>Raised once the summary has paid the prizes, just before it clears the tournament.</summary>
    public static ref Action? CloseWindowAction => ref s_closeWindow.Value;
}
