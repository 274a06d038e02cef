using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>What the steps share that have the current screen do something, and are done a frame later.</summary>
public abstract class ActionStep : TutorialStepBase
{
    public override void DoStep()
    {
        Act();
        StartRoutine(CommonCoroutines.WaitOneFrame(() => m_tutorialManager.Done(Id, true)));
    }

    protected abstract void Act();
}
