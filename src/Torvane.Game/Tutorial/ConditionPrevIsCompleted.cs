using Torvane.Engine.Content;

namespace Torvane.Game.Tutorial;

/// <summary>Holds while its step is not done and the step before it is.</summary>
public class ConditionPrevIsCompleted : ConditionBase
{
    [Wired] private int m_prevId;

    public int PrevId => m_prevId;

    public override bool IsTrue() => !Progress.GetStatus(Id) && Progress.GetStatus(m_prevId);
}
