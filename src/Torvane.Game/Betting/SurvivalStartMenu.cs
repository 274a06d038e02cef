using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>
/// The start of Survival: the best ladder so far, and a start that takes the player's parts away and grants the starting
/// parts in their place. The ladder's counters are left as they are, so a new ladder goes on from the stored stage.
/// </summary>
public sealed class SurvivalStartMenu : UIScreen
{
    /// <summary>The reward record whose parts start a ladder.</summary>
    public const int StartingRewardId = 0;

    /// <summary>Leads back to the developer menu.</summary>
    [Wired] private Button m_mainMenuButton = null!;

    [Wired] private Button m_startButton = null!;

    /// <summary>Shows the most wins of a ladder.</summary>
    [Wired] private Label m_stageAchievementCountText = null!;

    public static void OnOpenMainMenuButton() => OpenPreviousScreen(EGameScreen.MainMenu);

    /// <summary>Without the starting record the player keeps the parts, and nothing opens.</summary>
    public static void OnStartButton()
    {
        if (MainManager.Instance.RewardsManager.GetReward(StartingRewardId) is not { } startingParts)
        {
            Log.Error($"Survival cannot start: there is no reward record {StartingRewardId}.");
            return;
        }

        MainManager.Instance.GetProfileSmart().Data.GetEquipment(0).Clear();
        RewardsFactory.ProduceRewards(startingParts);
        OpenScreen(EGameScreen.RewardsScreen, isClosePrevious: true, OnClaimRewards);
    }

    public static void OnClaimRewards()
    {
        MainManager.Instance.GetProfileSmart().Data.AllyPresetIdx = PresetSlots.Ally;
        OpenPreviousScreen(EGameScreen.SurvivalMainMenu);
    }

    public override void Open()
    {
        base.Open();
        m_stageAchievementCountText.Text = $"{MainManager.Instance.GetProfileSmart().Data.SurvivalAchievement}";
    }

    protected override void OnEnable()
    {
        m_mainMenuButton.Clicked += OnOpenMainMenuButton;
        m_startButton.Clicked += OnStartButton;
    }

    protected override void OnDisable()
    {
        m_mainMenuButton.Clicked -= OnOpenMainMenuButton;
        m_startButton.Clicked -= OnStartButton;
    }
}
