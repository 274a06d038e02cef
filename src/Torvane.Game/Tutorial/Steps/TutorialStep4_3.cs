/*
 * Waits for a tap on its target, presses it, then sets TutorialBattle before TapTargetStep reports
 * the step done.
 */
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>Taps the bet of a scripted fight.</summary>
public sealed class TutorialStep4_3 : TapTargetStep
{
    protected override void Begin()
    {
        Logger.Log("TutorialStep2.DoStep");
        m_tutorialManager.TutorialWindow.Owner.Active = true;
    }

    /// <summary>
    /// Begin activates the manager's window; this activates the step's own reference, which may
    /// differ.
    /// </summary>
    protected override void Highlighted() => m_tutorialWindow.Owner.Active = true;

    protected override void Tapped() => Logger.Log("TutorialStep2.OnStepDone");

    protected override void Pressed() => m_tutorialManager.TutorialBattle = true;
}
