using Torvane.Engine.Content;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>Holds each time its marker is fired while its step is not done. Its step may end unfinished, to come back.</summary>
public sealed class ConditionStep3_1_Modified : ConditionBase
{
    [Wired] private TutorialMarkerSO m_betMode1ShownMarker = null!;

    private bool m_markerFired;

    public override bool IsTrue() => m_markerFired && !Progress.GetStatus(Id);

    public override void Reset()
    {
        Logger.Log("Reset");
        m_markerFired = false;
    }

    protected override void OnEnable() => ConditionsManager.FireMarkerEvent += OnMarker;

    protected override void OnDisable() => ConditionsManager.FireMarkerEvent -= OnMarker;

    private void OnMarker(TutorialMarkerSO marker) => m_markerFired |= marker == m_betMode1ShownMarker;
}
