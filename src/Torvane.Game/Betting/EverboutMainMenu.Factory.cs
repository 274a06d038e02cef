using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

// The car factory: a build point buys a new left car, and spent points come back one after another on the wall clock.
public sealed partial class EverboutMainMenu
{
    private const string FactoryTrigger = "Start";

    /// <summary>Spends a build point.</summary>
    [Wired] private Button m_autonButton = null!;

    /// <summary>Takes the factory button's place while no point is left. It carries an <see cref="AdButtonUI"/>.</summary>
    [Wired] private Button m_restoreBuildPointsButton = null!;

    [Wired] private Animator m_factory = null!;

    /// <summary>Counts down to the next point.</summary>
    [Wired] private MyTimer m_timer = null!;

    private bool m_timerStarted;

    /// <summary>A point has been spent, and its car is not there yet.</summary>
    private bool m_carIsOrdered;

    /// <summary>The car that the spent point bought, hidden until the factory hands it over.</summary>
    private SceneObject? m_orderedCar;

    /// <summary>A bet placed now would be on a car that is about to be replaced.</summary>
    public override bool IsBusy => base.IsBusy || m_carIsOrdered;

    /// <summary>When each missing point starts to restore, oldest first.</summary>
    private static List<double> RestoreStarts => Profile.BuildPointsTimestamp;

    /// <summary>The point and the car that it buys are kept together at the tap: a crash before the car comes costs nothing.</summary>
    public void OnAutoButton()
    {
        if (IsBusy || Profile.BuildPoints <= 0)
            return;

        m_carIsOrdered = true;
        m_factory.SetTrigger(FactoryTrigger);
        RestoreStarts.Add(
            RestoreStarts is [var first, ..] ? first + GameConstants.BuildPointRestoreSecs * RestoreStarts.Count : Timestamp.Now);
        Profile.BuildPoints--;
        StartTimer();
        OrderCar();
    }

    /// <summary>Gives every point back at once.</summary>
    public void OnAdButton()
    {
        m_timer.StopTiming();
        m_timerStarted = false;
        RestoreStarts.Clear();
        Profile.BuildPoints = GameConstants.BuildPointsMax;
    }

    private static void RestoreDuePoints()
    {
        while (RestoreStarts is [var first, ..] && first + GameConstants.BuildPointRestoreSecs <= Timestamp.Now)
        {
            RestoreStarts.RemoveAt(0);
            Profile.BuildPoints = Math.Min(Profile.BuildPoints + 1, GameConstants.BuildPointsMax);
        }
    }

    private void OpenFactory()
    {
        m_autonButton.Clicked += OnAutoButton;
        m_restoreBuildPointsButton.Clicked += OnAdButton;
        FactoryAnimator.StartAnimationAction += OnAnimationStarted;
        FactoryAnimator.FactoryCreateAction += GenerateNewPlayer;
        FactoryAnimator.EndAnimationAction += OnAnimationEnded;
        ProfileData.BuildPointsChanged += UpdateBuildButton;

        // Points fall due while the screen is closed, too.
        OnAdTimeout();
        UpdateBuildButton(Profile.BuildPoints);
    }

    private void CloseFactory()
    {
        m_autonButton.Clicked -= OnAutoButton;
        m_restoreBuildPointsButton.Clicked -= OnAdButton;
        FactoryAnimator.StartAnimationAction -= OnAnimationStarted;
        FactoryAnimator.FactoryCreateAction -= GenerateNewPlayer;
        FactoryAnimator.EndAnimationAction -= OnAnimationEnded;
        ProfileData.BuildPointsChanged -= UpdateBuildButton;

        // An animation that is cut short never reports its end; its car is in the preset, for the next opening.
        m_carIsOrdered = false;
        m_orderedCar?.Destroy();
        m_orderedCar = null;
        OnAnimationEnded();
    }

    private void OnAnimationStarted() => m_autonButton.Interactable = false;

    private void OnAnimationEnded() => m_autonButton.Interactable = true;

    private void OrderCar()
    {
        m_orderedCar = GameFactory.GeneratePlayer(ally: true, out var preset, m_allyUiOrigin, m_allyPresetIndex);
        PlayerData.EverboutProfileData.AllyPreset = preset;
        Profile.LastFightLoose = false;
        m_orderedCar?.Active = false;
    }

    private void GenerateNewPlayer()
    {
        m_carIsOrdered = false;
        AllyCar?.Destroy();
        (m_allyObject, m_orderedCar) = (m_orderedCar, null);
        m_allyObject?.Active = true;

        ChangeObjectOrder.SetupObjectForUI(m_allyObject);
        HideSlotMarkers();
        FitOnCard();
        ShowStats();
        UpdateUIData();
    }

    private void StartTimer()
    {
        if (m_timerStarted || RestoreStarts is not [var first, ..])
            return;

        m_timerStarted = true;
        m_timer.Init(first, GameConstants.BuildPointRestoreSecs, OnAdTimeout, OnSecondPassed);
        m_timer.StartTiming();
    }

    private void OnSecondPassed()
    {
        if (m_restoreBuildPointsButton.Owner.Active)
            m_restoreBuildPointsButton.Owner.Require<AdButtonUI>().UpdateUI();
    }

    /// <summary>Goes by the stored times alone, so a countdown that was left over from before a refill gives nothing.</summary>
    private void OnAdTimeout()
    {
        m_timerStarted = false;
        RestoreDuePoints();
        StartTimer();
    }

    private void UpdateBuildButton(int buildPoints)
    {
        m_autonButton.Owner.Active = buildPoints > 0;
        m_restoreBuildPointsButton.Owner.Active = buildPoints <= 0;
    }
}
