using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Town;

// What building mode shows of the slot: the next step's button, the progress and the level.
public sealed partial class BuildingUpdater
{
    /// <summary>One button for each state.</summary>
    [Wired] private List<ButtonItem> m_buttonList = [];

    /// <summary>The progress and the level; shown once built.</summary>
    [Wired] private SceneObject m_progressRootObject = null!;

    /// <summary>Fills with the level's sub-levels.</summary>
    [Wired] private Image m_progressImage = null!;

    [Wired] private Label m_progressText = null!;
    [Wired] private Label m_levelText = null!;

    /// <summary>Shown on the bar while the level's sub-levels are complete.</summary>
    [Wired] private SceneObject m_progressEffect = null!;

    /// <summary>Shown behind the star while the level's sub-levels are complete.</summary>
    [Wired] private SceneObject m_starEffect = null!;

    private IEnumerable<ButtonItem> ActionButtons => m_buttonList.Where(static item => item.ButtonState != EButtonState.Completed);

    private void UpdateUI()
    {
        UpdateButton();
        UpdateProgress();
        UpdateRevenueProgress();
        UpdateLighting();
    }

    private void UpdateButton()
    {
        var label = m_buttonState == EButtonState.Completed
            ? Platform.Translations.Translate(GameConstants.MessageBuildingComplete)
            : GameStrings.GetMoneyCountLocalizedString(GetCurrentCost());
        ShowButton(m_buttonState, label);
    }

    private void ShowButton(EButtonState state, string label)
    {
        foreach (var item in m_buttonList)
        {
            item.Button.Owner.Active = item.ButtonState == state;
            if (item.ButtonState != state)
                continue;

            item.Text.Text = label;
            item.Price?.Ask(EMoneyType.soft, GetCurrentCost());
        }
    }

    private void UpdateProgress()
    {
        m_progressRootObject.Active = IsBuild;
        if (!IsBuild)
            return;

        var (done, all) = (Record.SubLevel, CurrentLevel.SublevelsPerLevel);
        m_progressImage.Fill = done == all ? 1 : (float)done / all;
        m_progressText.Text = $"{done}/{all}";
        m_levelText.Text = $"{Record.Level}";
        m_progressEffect.Active = m_starEffect.Active = done == all;
    }

    private void UpdateLighting()
    {
        if (m_buttonState == EButtonState.Build)
            m_buildingObject?.Owner.GetInTree<UnbuiltLightning>(includeInactive: true)?.SetLightningEffectVisible(CanAffordStep());
    }

    /// <summary>The button that a slot shows in one of its states.</summary>
    public sealed class ButtonItem
    {
        [Wired] public Button Button { get; init; } = null!;

        /// <summary>Takes the price.</summary>
        [Wired] public Label Text { get; init; } = null!;

        /// <summary>A step's price in coins; none once complete.</summary>
        [Wired] public PriceTag? Price { get; init; }

        [Wired] public EButtonState ButtonState { get; init; }
    }
}
