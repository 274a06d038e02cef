using Torvane.Engine.Input;
using Torvane.Engine.Timing;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>What the steps share that wait for a tap on their highlighted targets, and then press them.</summary>
public abstract class TapTargetStep : TutorialStepBase
{
    public override void DoStep()
    {
        Begin();
        TutorialWindowAlt.DoneAction += OnStepDone;
        Subscribed();
        HighlightItems();
        m_tutorialWindow.SetInputType(TutorialWindowAlt.EInputType.TapHighligted, null);
        Highlighted();
        if (!HasTappableHighlight)
            StartRoutine(AwaitTarget());
    }

    /// <summary>Before anything else.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Right after the step has begun to listen.</summary>
    protected virtual void Subscribed()
    {
    }

    /// <summary>Last of all.</summary>
    protected virtual void Highlighted()
    {
    }

    /// <summary>Between the press and the end of the step.</summary>
    protected virtual void Pressed()
    {
    }

    /// <summary>Before the press.</summary>
    protected virtual void Tapped()
    {
    }

    private bool HasTappableHighlight => m_tutorialWindow.CreatedHighlights.Any(highlight => highlight.Touchable);

    /// <summary>The window of the manager, which a scene change may have made anew.</summary>
    protected void TakeWindowAgain() => m_tutorialWindow = m_tutorialManager.TutorialWindow;

    protected override void OnDestroy() => TutorialWindowAlt.DoneAction -= OnStepDone;

    /// <summary>A target that has not come up yet, or has not registered, would leave nothing to tap: the step waits for it.</summary>
    private IEnumerator<Wait> AwaitTarget()
    {
        while (!HasTappableHighlight)
        {
            yield return Wait.NextFrame;

            if (!HasClickableTarget)
                continue;

            m_tutorialWindow.Clear();
            HighlightItems();
            m_tutorialWindow.SetInputType(TutorialWindowAlt.EInputType.TapHighligted, null);
        }
    }

    private void OnStepDone(PointerEvent tap)
    {
        Tapped();
        TutorialWindowAlt.DoneAction -= OnStepDone;
        EmulatePress(tap);
        Pressed();
        m_tutorialManager.Done(Id, true);
    }
}
