using Torvane.Engine.Content;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>A pause in the tutorial.</summary>
public sealed class TutorialStep_Delayed : TutorialStepBase
{
    /// <summary>Seconds of game time.</summary>
    [Wired] private float m_delay;

    public override void DoStep() => StartRoutine(CommonCoroutines.WaitSecs(m_delay, () => m_tutorialManager.Done(Id, true)));
}
