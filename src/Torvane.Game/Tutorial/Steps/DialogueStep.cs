using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>What the guide's steps share: the guide says its lines, a tap anywhere moving it on.</summary>
public abstract class DialogueStep : TutorialStepBase
{
    [Wired] private TutorialCharacterStep m_ratPrefab = null!;
    [Wired] private TutorialCharacterSO m_characterData = null!;

    protected TutorialCharacterStep? m_rat;

    /// <summary>The guide is on the way out, and further taps have nothing to move on.</summary>
    private bool m_leaving;

    protected void CreateCharacter()
    {
        m_rat = m_ratPrefab.Instantiate(Owner);
        m_rat.RatHiddenAction += OnRatHidden;
        m_rat.SetTexts(m_characterData.Dialogs);
    }

    protected void ListenForTaps() => TutorialWindowAlt.DoneAction += OnStepDone;

    protected void StopListening() => TutorialWindowAlt.DoneAction -= OnStepDone;

    protected void TakeTapsAnywhere() => m_tutorialWindow.SetInputType(TutorialWindowAlt.EInputType.TapAnywhere, null);

    protected void DestroyCharacter()
    {
        if (m_rat.IsAlive())
            m_rat.Owner.Destroy();
    }

    protected abstract void OnRatHidden();

    protected override void OnDestroy() => StopListening();

    private void OnStepDone(PointerEvent tap)
    {
        if (m_leaving || !m_rat!.Show())
            return;

        m_leaving = true;
        m_rat.Hide();
    }
}
