using Torvane.Game.Betting;
using Torvane.Game.UI;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>Has the tournament screen show its slip in the tutorial's way.</summary>
public sealed class TutorialStep6 : ActionStep
{
    protected override void Act() => ((EverboutMainMenu)UIScreen.CurrentScreen!).Tutorial_Check();
}
