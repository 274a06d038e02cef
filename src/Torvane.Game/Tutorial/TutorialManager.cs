using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>
/// Shows the tutorial step whose condition holds, and chains the next one when a step is done. Markers, fired by the
/// screens, let the conditions know where the player has got to.
/// </summary>
public sealed class TutorialManager : SingletonGameObject<TutorialManager>
{
    private const int NoStep = -1;
    private const int OutlineShapeId = 1;

    /// <summary>Whether the tutorial runs at all.</summary>
    [Wired] private bool m_active;

    [Wired] private TutorialWindowAlt m_tutorialWindowPrefab = null!;

    /// <summary>The templates of the steps, each with its id.</summary>
    [Wired] private List<TutorialStepBase> m_tutorialSteps = [];

    /// <summary>The outline shape, registered in the window as shape 1.</summary>
    [Wired] private Image m_outlineSelectionImgPrefab = null!;

    private readonly Dictionary<int, TutorStep> m_tutorStepData = [];
    private TutorialWindowAlt? m_tutorialWindow;
    private TutorialStepBase? m_currentTutorial;
    private ConditionsManager? m_conditionManager;
    private int m_currentShownStepId = NoStep;
    private bool m_allowWindowDeactivation = true;

    /// <summary>Raised by <see cref="Done"/> with the finished step's id.</summary>
    public event Action<int>? OnStepDone;

    /// <summary>No step is ever due in the sandbox, whose profile holds no tutorial progress.</summary>
    public bool Active
    {
        get => m_active && MainManager.Instance.GameType != EGameType.Debug;
        set
        {
            m_active = value;
            if (value)
                CheckConditions();
        }
    }

    /// <summary>The scripted bet flow is under way.</summary>
    public bool TutorialMode { get; set; }

    /// <summary>The coming or running fight is a scripted one.</summary>
    public bool TutorialBattle { get; set; }

    /// <summary>The step being shown or waiting for its delay, or −1.</summary>
    public int CurrentShownStepId => m_currentShownStepId;

    /// <summary>It belongs to the scene, and is made again after a scene change.</summary>
    public TutorialWindowAlt TutorialWindow =>
        m_tutorialWindow.IsAlive() ? m_tutorialWindow : m_tutorialWindow = m_tutorialWindowPrefab.Instantiate();

    /// <summary>Also belongs to the scene; a new one comes with a new window, which learns the outline shape.</summary>
    public ConditionsManager ConditionsManager
    {
        get
        {
            if (m_conditionManager.IsAlive())
                return m_conditionManager;

            TutorialWindow.RegisterNewSelectionShape(OutlineShapeId, m_outlineSelectionImgPrefab);
            return m_conditionManager = Scene.Find<ConditionsManager>()!;
        }
    }

    /// <summary>
    /// Always the main profile's record as it is now: a profile reset replaces the record, and progress written to the
    /// old one would be lost.
    /// </summary>
    private static TutorialProfileData Progress => MyProfile.GetProfile(ProfileType.Everbout)!.Data.TutorialProfileData;

    public static int GetShapeIdByHighlightType(EHighlightType type) => type switch
    {
        EHighlightType.Hole => 0,
        EHighlightType.Outline => OutlineShapeId,
        _ => NoStep,
    };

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

    public TutorStep GetTutorStep(int id) => m_tutorStepData[id];

    public void CheckConditions()
    {
        if (!Active)
            return;

        ForgetStepOfGoneScene();
        var due = ConditionsManager.CheckConditions();
        if (due is not null && due.Id != m_currentShownStepId)
        {
            m_tutorialWindow?.ShowPanel(true);
            ShowStep(due.Id, due.Delay);
        }
        else if (m_currentShownStepId == NoStep && m_allowWindowDeactivation)
        {
            TutorialWindow.ShowPanel(false);
        }
    }

    public void ShowStep(int id, float delay)
    {
        Logger.Log($"ShowStep(id:{id}, delay:{delay}");
        m_currentShownStepId = id;
        var template = m_tutorialSteps.First(step => step.Id == id);
        var window = TutorialWindow;
        window.Owner.Active = true;
        window.IsBlocked = true;
        window.ShowPanel(true);
        StartRoutine(CommonCoroutines.WaitSecs(delay, () =>
        {
            if (!window.IsAlive())
            {
                ForgetStepOfGoneScene();
                return;
            }

            window.IsBlocked = false;
            m_currentTutorial = template.Instantiate(window.Owner);
            m_currentTutorial.DoStep();
        }));
    }

    public void Done(int tutorialId, bool doneStatus)
    {
        Logger.Log($"Done(id: {tutorialId}, doneStatus = {doneStatus})");
        var template = m_tutorStepData[tutorialId].TutorObject;
        if (template.TrackStepEnd)
            StatisticsManager.Instance.TrackTutorialStep(template.StepGroup, EStatisticFlags.ALL);

        m_tutorialWindow?.Clear();
        m_allowWindowDeactivation = template.AllowTutorialPanelDeactivation;
        Logger.Log($"m_allowWindowDeactivation = {m_allowWindowDeactivation}");
        m_currentShownStepId = NoStep;
        OnStepDone.SafeInvoke(tutorialId);
        m_currentTutorial?.Owner.Destroy();
        m_currentTutorial = null;
        Progress.SetStatus(tutorialId, doneStatus);
        if (!doneStatus)
            ConditionsManager.ResetCondition(tutorialId);

        CheckConditions();
    }

    public void OnTutorStepRegister(TutorRegisterItem item)
    {
        Logger.Log($"OnTutorStepRegister item = {item} Item.Object = {item.ItemObject}");
        m_tutorStepData[item.TutorialId].TutorItemList.Add(
            new TutorStepItem(item.Bounds, item.Clickable, item.HighlightType, item.FingerDir, item.ItemObject));
    }

    protected override void Init()
    {
        Logger.Log("======================= INIT =======================");
        base.Init();

        // Progress lives in the profile, which the main manager loads.
        MainManager.InitInstance();
        CreateSteps();
    }

    protected override void OnEnable() => TutorialHighlightItem.TutorialRegisterAction += OnTutorStepRegister;

    protected override void OnDisable() => TutorialHighlightItem.TutorialRegisterAction -= OnTutorStepRegister;

    /// <summary>A step belongs to its window, which goes with the scene: after a scene change nothing is shown any more.</summary>
    private void ForgetStepOfGoneScene()
    {
        if (m_tutorialWindow.IsAlive() || m_currentShownStepId == NoStep)
            return;

        m_currentShownStepId = NoStep;
        m_currentTutorial = null;
    }

    private void CreateSteps()
    {
        foreach (var template in m_tutorialSteps)
            m_tutorStepData.Add(template.Id, new TutorStep([], template));
    }
}
