/*
 * Turns on the manager's TutorialMode, then has the hub screen open the battle; ActionStep reports
 * the step done one frame later.
 */
using Torvane.Engine.Content;
using Torvane.Game.Betting;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>Starts the scripted first fight between two saved cars, from the hub.</summary>
public sealed class TutorialStep0 : ActionStep
{
    [Wired] private string m_leftPresetName = "";
    [Wired] private string m_rightPresetName = "";

    /// <summary>
    /// The hub must be the current screen, as the cast throws on another.
    /// </summary>
    protected override void Act()
    {
        Logger.Log("UIScreen.CurrentScreen.name == " + UIScreen.CurrentScreen?.Owner.Name);
        m_tutorialManager.TutorialMode = true;
        ((EverboutStartMenu)UIScreen.CurrentScreen!).ShowFirstBattle(m_leftPresetName, m_rightPresetName);
    }
}
