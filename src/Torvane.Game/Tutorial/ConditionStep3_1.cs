using Torvane.Engine.Content;

namespace Torvane.Game.Tutorial;

/// <summary>Holds once the step before is done and its marker has been fired, while its own step is not done.</summary>
public sealed class ConditionStep3_1 : ConditionPrevIsCompleted
{
    [Wired] private TutorialMarkerSO m_betMode1ShownMarker = null!;

    /// <summary>Kept for the life of the scene.</summary>
    private bool m_markerFired;

    public override bool IsTrue() => base.IsTrue() && m_markerFired;

    protected override void OnEnable() => ConditionsManager.FireMarkerEvent += OnMarker;

    protected override void OnDisable() => ConditionsManager.FireMarkerEvent -= OnMarker;

    private void OnMarker(TutorialMarkerSO marker) => m_markerFired |= marker == m_betMode1ShownMarker;
}
