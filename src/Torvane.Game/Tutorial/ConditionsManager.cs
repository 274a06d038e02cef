using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>The conditions of all tutorial steps. At most one should hold at a time.</summary>
public sealed class ConditionsManager : Component
{
    private static readonly PerRun<Action<TutorialMarkerSO>?> s_fireMarker = new();

    /// <summary>By priority.</summary>
    [Wired] private List<ConditionBase> m_conditionList = [];

    public static ref Action<TutorialMarkerSO>? FireMarkerEvent => ref s_fireMarker.Value;

    /// <summary>The first condition that holds, if the tutorial is active.</summary>
    public ConditionBase? CheckConditions()
    {
        if (!TutorialManager.Instance.Active)
            return null;

        Logger.Log("CheckConditions");
        var holding = m_conditionList.FindAll(condition => condition.IsTrue());
        if (holding.Count > 1)
            Log.Error("Найдено несколько записей удовлетворяющих условиям выполнения шагов для туториалов");

        return holding.FirstOrDefault();
    }

    public void FireMarker(TutorialMarkerSO markerData) => FireMarkerEvent.SafeInvoke(markerData);

    public void ResetCondition(int id) => m_conditionList.Find(condition => condition.Id == id)?.Reset();

    /// <summary>The step that a step waits for, or −1.</summary>
    public int GetPreviousId(int currentId) =>
        (m_conditionList.Find(condition => condition.Id == currentId) as ConditionPrevIsCompleted)?.PrevId ?? -1;
}
