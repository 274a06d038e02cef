using Torvane.Engine.Content;
using Torvane.Game.Frame;

namespace Torvane.Game.Tutorial;

/// <summary>Holds while its step is not done and the step before it is.</summary>
public class ConditionPrevIsCompleted : ConditionBase
{
    [Wired] private int m_prevId;

    public int PrevId => m_prevId;

    public override bool IsTrue() =>
        MainManager.Instance.GetProfileSmart().Data.TutorialProfileData is var progress && !progress.GetStatus(Id) && progress.GetStatus(m_prevId);
}
