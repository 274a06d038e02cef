/*
 * Sells one step at a time for soft money, with the state on the button deciding both price and
 * action. A press reaches BuildButtonHandler, which pays for an upgrade at once but sends a first
 * build through a confirmation popup. After payment the city data is changed, and GetButtonState
 * derives the next state from the building's record. Assigning that to ButtonState replaces the
 * model where needed and refreshes the controls, so the data must change before the state is read
 * again.
 */
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Frame;
using Torvane.Game.Frame.Audio;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

// The steps that the slot sells: building, sub-levels and levels.
public sealed partial class BuildingUpdater
{
    /// <summary>Seconds after a press during which the other slots ignore theirs.</summary>
    private const float ButtonLockSecs = 0.2f;

    private const string BuildSound = "Build";
    private const string UpgradeSound = "Upgrade";

    /// <summary>
    /// Starts as Build, the enum's first value, so a slot that already has a building changes state
    /// on its first frame and gets its model through the setter.
    /// </summary>
    private EButtonState m_buttonState;
    private bool m_otherButtonPressed;
    private UnbuiltPopupController? m_unbuiltPopup;

    /// <summary>The next step that a slot offers.</summary>
    public enum EButtonState
    {
        Build,
        UpgradeSubLevel,
        UpgradeLevel,
        Completed,
    }

    public EButtonState ButtonState
    {
        get => m_buttonState;
        private set
        {
            if (value == m_buttonState)
                return;

            // The model changes only when a level begins or the slot leaves Build or UpgradeLevel;
            // going from UpgradeSubLevel to UpgradeLevel keeps it. This reads the old state, so it
            // must run before the assignment below.
            var startsLevel = value == EButtonState.UpgradeSubLevel && Record.SubLevel == 0;
            if (startsLevel || m_buttonState is EButtonState.Build or EButtonState.UpgradeLevel)
                UpdateBuildingObject(value);

            m_buttonState = value;
            UpdateUI();
        }
    }

    /// <summary>
    /// A completed building costs 0, so the price alone would not rule it out.
    /// </summary>
    public bool CanBeBuildOrUpgraded() => m_buttonState != EButtonState.Completed && CanAffordStep();

    public EButtonState GetButtonState()
    {
        // Must come first, as Record throws while nothing is built.
        if (!IsBuild)
            return EButtonState.Build;

        if (Record.SubLevel < CurrentLevel.SublevelsPerLevel)
            return EButtonState.UpgradeSubLevel;

        // Levels count from 1. With 3 levels of 5 sub-levels, 4/5 gives UpgradeSubLevel, 5/5 on
        // level 2 gives UpgradeLevel, and 5/5 on level 3 gives Completed.
        return Record.Level == m_buildingData.Levels.Count ? EButtonState.Completed : EButtonState.UpgradeLevel;
    }

    public double GetCurrentCost() => m_buttonState switch
    {
        EButtonState.Build => GameFormulas.CalcBuildingCost(m_buildingData.BaseBuildCost, m_eqPlayerData.CityData.BuildingsCount),
        EButtonState.UpgradeSubLevel => GameFormulas.CalcSubLevelUpCost(CurrentLevel.SubLevelUpgradeCost, Record.SubLevel),
        EButtonState.UpgradeLevel => CurrentLevel.LevelUpgradeCost,
        EButtonState.Completed => 0,
        _ => -1,
    };

    private bool CanAffordStep() => m_eqPlayerData.HasEnoughMoney(EMoneyType.soft, GetCurrentCost());

    private void OnBuildButton()
    {
        // Announced before the lock is checked, so even an ignored press locks the other slots.
        ButtonPressedAction.SafeInvoke(m_buildingData.Id);
        if (!m_otherButtonPressed)
            BuildButtonHandler();
    }

    private void OnBuildButtonPressed(int buildingId)
    {
        if (buildingId == m_buildingData.Id)
            return;

        m_otherButtonPressed = true;
        StartRoutine(CommonCoroutines.WaitSecs(ButtonLockSecs, () => m_otherButtonPressed = false));
    }

    private void BuildButtonHandler()
    {
        var cost = GetCurrentCost();
        switch (m_buttonState)
        {
            case EButtonState.Build:
                m_unbuiltPopup = UnbuiltPopupController.Show(m_buildingData, () => OnBuildConfirmed(cost), HideUnbuiltPopup);
                break;
            // Payment happens in the guard: on a shortfall no case runs, and only the refresh
            // below follows.
            case EButtonState.UpgradeSubLevel when TryPay(cost, BuildButtonHandler):
                m_eqPlayerData.CityData.TryIncreaseBuildingSubLevel(m_buildingData.Id);
                OnUpSubLevel();
                break;
            case EButtonState.UpgradeLevel when TryPay(cost, BuildButtonHandler):
                m_eqPlayerData.CityData.TryAddBuildingLevel(m_buildingData.Id);
                OnUpLevel();
                break;
        }

        // Needed even after a purchase: going from sub-level 1 to 2 can leave the state as it was,
        // and the setter then refreshes nothing.
        UpdateUI();
        m_buildingPopup.UpdatePopup();
    }

    /// <summary>A shortfall offers a top-up, after which <paramref name="retry"/> tries the step again at a fresh price.</summary>
    private bool TryPay(double cost, Action retry)
    {
        if (!UIScreen.CheckEnoughMoney(EMoneyType.soft, cost, retry))
            return false;

        m_eqPlayerData.SoftMoney -= cost;
        return true;
    }

    private void HideUnbuiltPopup() => m_unbuiltPopup?.Hide();

    /// <summary>A top-up goes on to build what was confirmed, rather than ask again.</summary>
    private void OnBuildConfirmed(double cost)
    {
        HideUnbuiltPopup();
        if (!TryPay(cost, () => OnBuildConfirmed(GetCurrentCost())))
            return;

        m_eqPlayerData.CityData.AddBuilding(m_buildingData.Id);
        // Takes the price paid, because GetCurrentCost may by now price the next step.
        OnBuild(cost);
        m_buildingPopup.UpdatePopup();
    }

    private void OnBuild(double cost)
    {
        // CurrentLevel needs the record, which OnBuildingAdded takes once the new building is
        // announced.
        var parameters = new Dictionary<string, object>
        {
            [StatisticsEventsNames.ParamType] = CurrentLevel.Name,
            [StatisticsEventsNames.ParamCost] = cost,
        };
        StatisticsManager.Instance.TrackEvent(StatisticsEventsNames.Build, parameters, EStatisticFlags.ALL);
        OnUpLevel();
    }

    private void OnUpSubLevel()
    {
        ButtonState = GetButtonState();
        TriggerModel(SubLevelUpTrigger);
        AudioManager.Instance.Play(UpgradeSound);
        MainManager.ReportTotals(m_profileData);
    }

    private void OnUpLevel()
    {
        ButtonState = GetButtonState();
        m_eqPlayerData.CityData.RecalculateBuildingEffects(m_buildingData, m_eqPlayerData);
        ShowBuildingFX();
        AudioManager.Instance.Play(BuildSound);
        MainManager.ReportTotals(m_profileData);
    }
}
