/*
 * Opens the bet-check popup and turns its buttons into payment, cleanup and a change of screen.
 * After a fight ShowCheckAfterFight chooses between a popup that closes by itself and the final
 * one. Claim and advert both end in FinishTournament, which pays, reports and clears; OnCheckExit
 * clears without paying. m_checkBetMode1Controller holds the open popup so that these handlers can
 * hide it.
 */
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Game.Betting;

// The bet-check popup, and the money. A payment and the clearing of its cause happen in one step, so no save falls between.
public sealed partial class EverboutMainMenu
{
    private const double Percent = 0.01;
    private const int AdvertMultiplier = 2;
    private const string DoublingAdvertPlace = "Mode1 X2";

    private CheckBetMode1Controller? m_checkBetMode1Controller;

    public static (int Wins, int Losses, int Count) GetWinLoseData(BetInfo[] betsInfo) => CheckBaseController.GetWinLoseData(betsInfo);

    /// <summary>The room's coin prize, with the city's bonus.</summary>
    public static double GetSofReward(RoomCardSO roomCardSO)
    {
        // The room's figure is a percentage of the city's hourly revenue, and the effect adds a
        // percentage of that: 50 at a revenue of 1000 gives 500, and an effect of 10 makes it 550.
        var prize = roomCardSO.SoftMoneyForCorrectBidsCountMatch * Percent * MainManager.Instance.City!.GetRevenuePerHour();
        return prize + prize * Percent * EffectsManager.Instance.GetEffectModificator(EEffectType.betRewardSoft);
    }

    /// <summary>The room's gem prize, with the city's bonus in whole gems.</summary>
    public static int GetHardReward(RoomCardSO roomCardSO)
    {
        // The cast drops the bonus's fraction: 15 gems with an effect of 10 earn 1.5 more, paid as
        // 1, so 16 in all.
        var prize = roomCardSO.HardMoneyForWin;
        return prize + (int)(prize * Percent * EffectsManager.Instance.GetEffectModificator(EEffectType.betRewardHard));
    }

    /// <summary>Pays what the last fight booked.</summary>
    public static void ProcessRewards(EquipmentPlayerData eqPlayerData)
    {
        eqPlayerData.TicketMoney += eqPlayerData.ResultData.TicketMoneyReward;
        eqPlayerData.SoftMoney += eqPlayerData.ResultData.PerWinSoftReward;
        // A fresh record replaces the booked one, so a second call cannot pay the same amounts
        // again.
        eqPlayerData.ResultData = new ResultData();
    }

    public static void ClearData()
    {
        PlayerData.Data.Clear();
        Mode1.ClearVolatileData();
        PlayerData.GameMode = EGameMode.None;
    }

    public void OnCheckButton()
    {
        if (isBet)
            return;

        // The field holds a single popup; overwriting it while one is open would leave that one
        // with nothing here to hide it.
        HideCheckPopup();
        ShowCheckPopup(autoClose: false, isAnimate: false, OnCheckClose);
    }

    public void OnCheckClaim()
    {
        FinishTournament(multiplier: 1);
        OpenPreviousScreen(EGameScreen.BetMode1);
        HideCheckPopup();
    }

    public void OnCheckWatchAd()
    {
        if (TutorialManager.Instance.TutorialMode)
            Reward();
        else
            AdsManager.Instance.ShowRewardedVideo(Reward);
    }

    /// <summary>The claim, doubled.</summary>
    public void Reward()
    {
        StatisticsManager.Instance.ShowAdsEvent(EAdType.Reward, DoublingAdvertPlace, EStatisticFlags.ALL);
        FinishTournament(AdvertMultiplier);
        HideCheckPopup();
        OpenPreviousScreen(TutorialManager.Instance.TutorialMode ? EGameScreen.EverboutStartMenu : EGameScreen.BetMode1);
    }

    public void OnCheckClose()
    {
        m_contentBetImageRoot.Active = true;
        HideCheckPopup();
    }

    /// <summary>Leaves a finished tournament with no prize.</summary>
    public void OnCheckExit()
    {
        m_contentBetImageRoot.Active = false;
        ClearData();
        OpenPreviousScreen(EGameScreen.BetMode1);
        HideCheckPopup();
    }

    private static void FinishTournament(int multiplier)
    {
        // The room and the bets are read first, because ClearData at the end wipes the
        // tournament's state. The multiplier covers the booked coins as well as the room's prize:
        // 100 booked and a prize of 550, doubled, pay 1300. If the coin goal is missed, the booked
        // coins are dropped with the old ResultData.
        var room = GetRoomReadOnlyData();
        var (wins, _, count) = GetWinLoseData([.. Bets]);
        if (wins >= room.CorrectBidCountToWin)
            PlayerData.SoftMoney += multiplier * (PlayerData.ResultData.SoftMoneyReward + GetSofReward(room));

        // The cast comes before the multiplication, so the product is computed as a long and
        // cannot overflow an int.
        if (wins >= room.HowMuchToWinForHardMoney)
            PlayerData.GainHardMoney((long)multiplier * GetHardReward(room));

        PlayerData.ResultData = new ResultData();
        ReportEnd(count, wins);
        ClearData();
    }

    private void ShowCheckAfterFight(RoomCardSO room)
    {
        var (wins, losses, _) = GetWinLoseData([.. Bets]);
        if (wins + losses < room.GamesCount)
        {
            ShowCheckPopup(autoClose: true, isAnimate: true, OnCheckClose);
            return;
        }

        ShowProgress(false);
        // Playing the last game is enough to retire such a room, whether or not a goal was
        // reached.
        if (room.ChangeableRoom)
        {
            Profile.MakeRoomUnavailble(room.Id);
            Mode1.ChangeableRoomId = room.NextRoomId;
        }

        ShowCheckPopup(autoClose: false, isAnimate: true, OnCheckExit);
    }

    /// <summary>
    /// The spread copies the bets into a new array, so a bet added later does not appear in an open
    /// popup.
    /// </summary>
    private void ShowCheckPopup(bool autoClose, bool isAnimate, Action onClose) =>
        m_checkBetMode1Controller = CheckBetMode1Controller.Show(
            [.. Bets], GetRoomReadOnlyData(), PlayerData, autoClose, isAnimate, OnCheckClaim, onClose, OnCheckWatchAd);

    private void HideCheckPopup() => UIAlertController.HideAndForget(ref m_checkBetMode1Controller);
}
