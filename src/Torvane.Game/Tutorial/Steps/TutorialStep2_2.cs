/*
 * Presses its highlighted target on a tap, with TapTargetStep driving the flow.
 */
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>Taps a target.</summary>
public sealed class TutorialStep2_2 : TapTargetStep
{
    protected override void Begin()
    {
        Logger.Log("TutorialStep2_2.DoStep");
        // Must precede the highlighting, which uses this window.
        TakeWindowAgain();
    }

    protected override void Tapped() => Logger.Log("TutorialStep2_2.OnStepDone");
}
