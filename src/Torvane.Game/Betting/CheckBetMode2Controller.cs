using Torvane.Engine.Content;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Betting;

/// <summary>The slip of the Gem Bet: the period's bet beside the gems it pays, and after the fight their claim.</summary>
public sealed class CheckBetMode2Controller : CheckBaseController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/CheckBetMode2Popup";

    [Wired] private Label m_hardRewardText = null!;
    [Wired] private Label m_hardResultText = null!;
    [Wired] private Image m_hardSuccessBgImage = null!;

    public static CheckBetMode2Controller Show(
        BetInfo[] betInfos, RoomCardSO roomCardSO, EquipmentPlayerData equipmentPlayerData, bool autoClose, bool isAnimate,
        Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        var popup = m_AlertsManager.AddAlert<CheckBetMode2Controller>(TemplatePath);
        popup.Init(betInfos, roomCardSO, equipmentPlayerData, autoClose, isAnimate, onClaim, onClose, onWatchAd);
        return popup;
    }

    /// <summary>The room plays no part in the Gem Bet.</summary>
    public void Init(
        BetInfo[] betInfos, RoomCardSO roomCardSO, EquipmentPlayerData equipmentPlayerData, bool autoClose, bool isAnimate,
        Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        InitButtons(onClaim, onClose, onWatchAd);
        m_hardSuccessBgImage.Owner.Active = false;
        m_hardRewardText.Text = $"{equipmentPlayerData.Mode2Data.ChosenHardReward}";
        m_hardResultText.Text = "";
        BindTapToClose();

        CreateRows(betInfos.Length, betInfos);
        foreach (var (index, row) in m_checkBetCellUIDictionary.Index())
            row.Setup(betInfos[index], index + 1, isAnimate: false);

        if (betInfos.Length == 0)
            return;

        var pending = Array.FindIndex(betInfos, bet => bet.Result == BetChoice.None);
        if (pending >= 0)
        {
            SelectBetInfo(pending, isAnimate).Forget();
            if (autoClose)
                StartAutoClose();
        }
        else
        {
            // The prize is that of the period's own bet.
            var bet = equipmentPlayerData.Mode2Data.BetInfo;
            SelectPayout(isAnimate, softRewardSuccess: false, hardRewardSuccess: bet.Guess == bet.Result).Forget();
        }
    }

    /// <summary>Both buttons come at once.</summary>
    protected override int ClaimPause => 0;

    public override async Task ResultAnimation(bool softRewardSuccess, bool hardRewardSuccess)
    {
        m_hardResultText.Text = Translate(hardRewardSuccess ? "CheckCompleted" : "CheckFailed");
        m_hardSuccessBgImage.Owner.Active = hardRewardSuccess;
        await Delay.Milliseconds(ResultPauseMs, this);
    }

    /// <summary>A row's place in the whole list, wherever the rows' own column stands in it.</summary>
    protected override float RowY(int index)
    {
        var column = m_checkBetCellUIDictionary[index].CachedRectTransform.Owner.Parent!.Rect;
        return base.RowY(index) + column.AnchoredPosition.Y + column.Size.Y / 2;
    }
}
