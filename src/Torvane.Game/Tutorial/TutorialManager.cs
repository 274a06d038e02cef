using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>Shows the tutorial step whose condition holds.</summary>
public sealed class TutorialManager : SingletonGameObject<TutorialManager>
{
    private const int NoStep = -1;

    /// <summary>Whether the tutorial runs at all.</summary>
    [Wired] private bool m_active;

    [Wired] private TutorialWindowAlt m_tutorialWindowPrefab = null!;
    [Wired] private List<TutorialStepBase> m_tutorialSteps = [];

    private TutorialWindowAlt? m_tutorialWindow;
    private ConditionsManager? m_conditionManager;
    private int m_currentShownStepId = NoStep;

    /// <summary>No step is ever due in the sandbox, whose profile holds no tutorial progress.</summary>
    public bool Active => m_active && MainManager.Instance.GameType != EGameType.Debug;

    /// <summary>The scripted bet flow is under way.</summary>
    public bool TutorialMode { get; set; }

    /// <summary>The coming or running fight is a scripted one.</summary>
    public bool TutorialBattle { get; set; }

    /// <summary>It belongs to the scene, and is made again after a scene change.</summary>
    public TutorialWindowAlt TutorialWindow =>
        m_tutorialWindow.IsAlive() ? m_tutorialWindow : m_tutorialWindow = m_tutorialWindowPrefab.Instantiate();

    public ConditionsManager ConditionsManager =>
        m_conditionManager.IsAlive() ? m_conditionManager : m_conditionManager = Scene.Find<ConditionsManager>()!;

    /// <summary>Fire first, then <see cref="CheckConditions"/>: a condition only remembers its marker.</summary>
    public void FireMarkerEvent(TutorialMarkerSO marker) => ConditionsManager.FireMarker(marker);

    /// <summary>False, with its index, when the tutorial runs and the step of one of a screen's markers is not done.</summary>
    public bool TutorialsShown(List<TutorialMarkerSO> markers, out int index)
    {
        var progress = MainManager.CurrentProfile.TutorialProfileData;
        index = Active ? markers.FindIndex(marker => !progress.GetStatus(marker.TutorialId)) : -1;
        return index < 0;
    }

    /// <summary>Fires the first of a screen's markers whose step is not done; false when there is none.</summary>
    public bool FirePendingMarker(List<TutorialMarkerSO> markers)
    {
        if (TutorialsShown(markers, out var index))
            return false;

        FireMarkerEvent(markers[index]);
        CheckConditions();
        return true;
    }

    public int GetPrevStepId(int curId) => ConditionsManager.GetPreviousId(curId);

    public void CheckConditions()
    {
        if (!Active)
            return;

        if (ConditionsManager.CheckConditions() is { } due && due.Id != m_currentShownStepId)
            ShowStep(due.Id, due.Delay);
        else if (m_currentShownStepId == NoStep)
            TutorialWindow.ShowPanel(false);
    }

    public void ShowStep(int id, float delay)
    {
        Logger.Log($"ShowStep(id:{id}, delay:{delay}");
        m_currentShownStepId = id;
        var template = m_tutorialSteps.First(step => step.Id == id);
        TutorialWindow.Owner.Active = true;
        TutorialWindow.SetInputBlocked(true);
        TutorialWindow.ShowPanel(true);
        StartRoutine(CommonCoroutines.WaitSecs(delay, () =>
        {
            TutorialWindow.SetInputBlocked(false);
            template.Instantiate(TutorialWindow.Owner).DoStep();
        }));
    }

    protected override void Init()
    {
        base.Init();

        // Progress lives in the profile, which the main manager loads.
        MainManager.InitInstance();
    }
}
