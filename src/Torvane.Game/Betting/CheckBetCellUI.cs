using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Betting;

/// <summary>A row of a betting slip: its number, the car that was backed, the car that won, and a tick or a cross.</summary>
public class CheckBetCellUI : Component
{
    private const string BgSpriteFormat = "bg_cell_{0}_1";

    [Wired] private Label? m_numberText;

    /// <summary>The number's font size, and its size while the arrow points at the row.</summary>
    [Wired] private int m_numberTextSizeDefault = 40;
    [Wired] private int m_numberTextSizeSelected = 56;

    /// <summary>The marks of the side that was backed.</summary>
    [Wired] private UiRect m_leftCarMarkRectTransform = null!;
    [Wired] private UiRect m_rightCarMarkRectTransform = null!;

    [Wired] private CheckboxUI m_checkboxUI = null!;
    [Wired] private Image m_leftCarImage = null!;
    [Wired] private Image m_rightCarImage = null!;

    /// <summary>A car's tint before the fight, after a win, and after a loss.</summary>
    [Wired] private Color m_defaultCarColor = Color.White;
    [Wired] private Color m_selectCarColor = Color.White;
    [Wired] private Color m_noselectCarColor = Color.White;

    [Wired] private Image m_bgImage = null!;

    /// <summary>The alternating tints of undecided rows.</summary>
    [Wired] private Color m_evenBgColor = Color.White;
    [Wired] private Color m_oddBgColor = Color.White;

    /// <summary>A background for each state of the check mark.</summary>
    [Wired] private List<Sprite> m_commonSpriteAtlas = [];

    public UiRect CachedRectTransform => Owner.Rect;

    /// <summary>The state of the row's bet, whatever the check mark is showing.</summary>
    public ECheckboxState CachedCheckboxState { get; private set; }

    public void Setup(BetInfo? betInfo, int number, bool isAnimate)
    {
        m_numberText?.Text = $"{number}";
        var stripe = int.IsOddInteger(number) ? m_oddBgColor : m_evenBgColor;
        m_bgImage.Color = StateOf(betInfo) == ECheckboxState.uncheck ? stripe : Color.White;
        Reset(betInfo, isAnimate);
    }

    public void Reset(BetInfo? betInfo, bool isAnimate)
    {
        UnselectCell();
        CachedCheckboxState = StateOf(betInfo);
        ShowState(CachedCheckboxState, isAnimate);

        m_leftCarMarkRectTransform.Owner.Active = betInfo?.Guess == BetChoice.LeftWin;
        m_rightCarMarkRectTransform.Owner.Active = betInfo?.Guess == BetChoice.RightWin;
        m_leftCarImage.Color = CarColor(betInfo, BetChoice.LeftWin);
        m_rightCarImage.Color = CarColor(betInfo, BetChoice.RightWin);
    }

    public void ShowState(ECheckboxState checkboxState, bool isAnimate)
    {
        m_checkboxUI.ShowState(checkboxState, isAnimate);
        SetupBgSprite(checkboxState);
    }

    /// <summary>Stamps the tick or the cross afresh.</summary>
    public void ReplayCheckMark()
    {
        ShowState(ECheckboxState.uncheck, isAnimate: false);
        ShowState(CachedCheckboxState, isAnimate: true);
    }

    public void SetupBgSprite(ECheckboxState checkboxState)
    {
        var name = string.Format(BgSpriteFormat, checkboxState);
        m_bgImage.Sprite = m_commonSpriteAtlas.Find(sprite => sprite.Name == name);
    }

    public virtual void SelectCell(float delay) => m_numberText?.ResizeAfter(delay, m_numberTextSizeSelected);

    public virtual void UnselectCell() => m_numberText?.Size = m_numberTextSizeDefault;

    private static ECheckboxState StateOf(BetInfo? bet) =>
        bet is null or { Result: BetChoice.None } ? ECheckboxState.uncheck
        : bet.Guess == bet.Result ? ECheckboxState.positive
        : ECheckboxState.negative;

    private Color CarColor(BetInfo? bet, BetChoice side) =>
        bet is null or { Result: BetChoice.None } ? m_defaultCarColor
        : bet.Result == side ? m_selectCarColor
        : m_noselectCarColor;
}
