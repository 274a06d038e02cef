/*
 * Reads the game's tuning values straight from the tables of GameConfig, one property to one row.
 * Each read goes through the table and the row to its val, so two reads can differ if the tables
 * change between them; copy a value to a local where a calculation needs it to hold still. Being
 * properties and not constants, these values cannot serve as case labels, attribute arguments or
 * default parameter values.
 */
using Torvane.Game.GameData.Config;

namespace Torvane.Game.GameData.Constants;

// Nothing is cached, so a changed sheet shows at the next read.
public static partial class GameConstants
{
    public static float GlobalRoundTime => GameConfig.globalData.globalRoundTime.val;
    public static float CameraDestroyersFocusTime => GameConfig.globalData.cameraDestroyersFocusTime.val;
    public static float CarSpeed => GameConfig.globalData.carSpeed.val;
    /// <summary>
    /// The cast cuts a fraction off instead of rounding it, so 59.9 in the row reads as 59.
    /// </summary>
    public static int DesiredFPS => (int)GameConfig.globalData.desiredFPS.val;
    public static int EquipmentMaxUpgradeLevel => (int)GameConfig.globalData.equipmentMaxUpgradeLevel.val;
    public static int Mode2ReactivateCount => (int)GameConfig.globalData.mode2ReactivateCount.val;
    public static float HoldForDragTime => GameConfig.globalData.holdForDragTime.val;
    public static int BuildPointsMax => (int)GameConfig.globalData.buildPointsMax.val;
    public static float BuildPointRestoreSecs => (int)GameConfig.globalData.buildPointRestoreSecs.val;
    public static float OfflineRevenueRefreshRateSecs => GameConfig.globalData.offlineRevenueRefreshRateSecs.val;
    public static float BuildingMaxRevenueTimeSecs => GameConfig.globalData.buildingMaxRevenueTimeSecs.val;
    public static float GatheredRevenueShowTimeSecs => GameConfig.globalData.gatheredRevenueShowTimeSecs.val;
    public static int InterstitialN => (int)GameConfig.globalData.interstitialN.val;

    public static double StartSoftMoney => GameConfig.currency.startSoftMoney.val;
    public static int StartHardMoney => GameConfig.currency.startHardMoney.val;
    public static int StartTicketMoney => GameConfig.currency.startTicketMoney.val;
    /// <summary>
    /// The ceiling for CityProfileData.GetEffectedTicketCurrencyRestoreSecs, which takes the
    /// buildings' savings off it and clamps the result between 0 and this value: 600 with 150 saved
    /// gives 450, and with 700 saved gives 0.
    /// </summary>
    public static int TicketCurrencyRestoreSecs => GameConfig.currency.ticketCurrencyRestoreSecs.val;
    /// <summary>
    /// How many digits a shortened amount shows in all. GameStrings.BuildFormats splits them around
    /// the point, so 3 gives the patterns "0.00", "00.0" and "000.". Those patterns are built once
    /// a run, so a value that changes after that does not reach them.
    /// </summary>
    public static int SoftMoneyNumbersCount => GameConfig.currency.softMoneyNumbersCount.val;

    public static int RewardForAdWatch => (int)GameConfig.store.rewardForAdWatch.val;
    public static float RandomPurchaseAnimTime => GameConfig.store.randomPurchaseAnimTime.val;
    public static float RandomPurchaseChangeSelectionTime => GameConfig.store.randomPurchaseChangeSelectionTime.val;
    public static float RandomPurchaseIncChangeSelectionTime => GameConfig.store.randomPurchaseIncChangeSelectionTime.val;
    public static float RandomPurchaseFinalDelay => GameConfig.store.randomPurchaseFinalDelay.val;

    public static int Mode2_WinRewardInHardCoeff => GameConfig.mode2.winRewardInHardCoeff.val;
    public static float Mode2_BetSoftCostPercentMin => GameConfig.mode2.betSoftCostPercentMin.val;
    public static float Mode2_BetSoftCostPercentMax => GameConfig.mode2.betSoftCostPercentMax.val;
    public static int Mode2_ActivationPeriodSecs => GameConfig.mode2.activationPeriodSecs.val;
    public static int Mode2_HardRewardMin => GameConfig.mode2.hardRewardMin.val;
    public static int Mode2_HardRewardMax => GameConfig.mode2.hardRewardMax.val;

    public static int Mode3_FailedBetPriceHardMultuplier => GameConfig.mode3.failedBetPriceHardMultuplier.val;
    public static int Mode3_EntryPriceInTicket => GameConfig.mode3.entryPriceInTicket.val;
    public static int Mode3_CheckLastBetsCount => GameConfig.mode3.checkLastBetsCount.val;
    public static int Mode3_CheckNextBetsCount => GameConfig.mode3.checkNextBetsCount.val;

    public static float BattleFieldSize => GameConfig.battleField.battleFieldSize.val;
    public static float BattleFieldFullSize => GameConfig.battleField.battleFieldFullSize.val;
    public static float BattleFieldWallSpeed => GameConfig.battleField.battleFieldWallSpeed.val;
    public static float BattleFieldPlayerPositionX => GameConfig.battleField.battleFieldPlayerPositionX.val;
    public static float BattleFieldPlayerPositionY => GameConfig.battleField.battleFieldPlayerPositionY.val;
}
