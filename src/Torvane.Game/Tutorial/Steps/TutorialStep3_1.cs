using Torvane.Engine.Content;
using Torvane.Game.Betting;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>Puts two saved cars on the tournament screen for the next scripted bet.</summary>
public sealed class TutorialStep3_1 : ActionStep
{
    [Wired] private string m_leftPresetName = "";
    [Wired] private string m_rightPresetName = "";

    protected override void Act()
    {
        Logger.Log("TutorialStep3_1");
        ((EverboutMainMenu)UIScreen.CurrentScreen!).TutorialStep6(m_leftPresetName, m_rightPresetName);
    }
}
