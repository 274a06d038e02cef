using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Frame.Audio;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Frame;

// What the city earned while the player was away.
public sealed partial class MainManager
{
    private const double AdvertIncomeFactor = 2;
    private const string OfflineAdvertPlace = "Offline income X2";

    /// <summary>A yes/no popup: its first button takes the single payout, its second doubles it for an advert.</summary>
    [Wired] private SceneObject m_passiveIncomePopupPrefab = null!;

    private YesNoAlertController? m_yesnoAlert;
    private double m_totalIncome;
    private double m_offlineIncome;

    /// <summary>A frame that comes this much later than the one before follows a stall: the game did not run meanwhile.</summary>
    private const double StallSecs = 2;

    /// <summary>Until then the last-online time must stay as it is, or the absence would earn nothing.</summary>
    private bool m_isAbsenceCounted;

    /// <summary>The wall clock at the last frame.</summary>
    private double m_lastFrameAt;

    public static void RebuildBuildingEffects()
    {
        var player = CurrentPlayer;
        EffectsManager.Instance.ClearEffects();
        foreach (var building in GameDatabase.Instance.GetBuildingsDict().Values)
            player.CityData.RecalculateBuildingEffects(building, player);
    }

    /// <summary>
    /// Runs before the routines, so a building's timer that fires late after a stall adds its one period on top, as it does
    /// after a pause.
    /// </summary>
    protected override void OnUpdate()
    {
        var now = Timestamp.Now;
        if (m_isAbsenceCounted && !m_isInBackground && now - m_lastFrameAt > StallSecs)
            PayForStall(m_lastFrameAt);

        m_lastFrameAt = now;
    }

    private void ApplyOfflineRevenue()
    {
        m_isAbsenceCounted = true;
        RebuildBuildingEffects();
        PayAbsence();
    }

    private void PayAbsence()
    {
        m_lastFrameAt = Timestamp.Now;

        // The hub may have ended the first run already, but a player who never left has not been away.
        if (CurrentProfile.FirstRun || CurrentProfile.LastOnlineTimestamp == 0 || City is not { } city)
            return;

        // An unanswered offer goes in first: doubling empties the pools, so the total must include it.
        var player = CurrentPlayer;
        if (player.OfflineEarnings > 0)
            PutIntoPools(player.PreviousOfflineTimeSecs);

        var offlineSecs = city.GetOfflineTimeSecs();
        (m_totalIncome, m_offlineIncome) = city.GetTotalBuildingsIncome();
        if (m_totalIncome <= 0)
            return;

        player.OfflineEarnings = m_offlineIncome;
        player.TotalEarnings = m_totalIncome;
        player.PreviousOfflineTimeSecs = offlineSecs;

        if (IsWorthAnOffer(offlineSecs))
            OfferDoubleIncome();
        else
            PutIntoPools(offlineSecs);
    }

    private bool IsWorthAnOffer(double offlineSecs) =>
        offlineSecs > GameConstants.OfflineRevenueRefreshRateSecs
        && UIScreen.CurrentScreen?.ScreenType == EGameScreen.EverboutStartMenu
        && MainTutorialCompleted();

    private void OfferDoubleIncome() => m_yesnoAlert = YesNoAlertController.Show(
        m_passiveIncomePopupPrefab,
        GameStrings.GetMoneyCountLocalizedString(AdvertIncomeFactor * m_totalIncome),
        Platform.Translations.Translate("CancelDoubleIncome"),
        Platform.Translations.Translate("Ads2"),
        OnCancel,
        OnAds,
        isTopAlert: true);

    /// <summary>The absence as it was offered: the city's earnings are saved meanwhile, and each save stamps the moment online.</summary>
    private void OnCancel()
    {
        PutIntoPools(CurrentPlayer.PreviousOfflineTimeSecs);
        HideOffer();
        SaveAsOnlineNow();
    }

    private void OnAds() => AdsManager.Instance.ShowRewardedVideo(PayDoubleIncome);

    private void PayDoubleIncome()
    {
        StatisticsManager.Instance.ShowAdsEvent(EAdType.Reward, OfflineAdvertPlace, EStatisticFlags.ALL);
        var player = CurrentPlayer;
        player.OfflineEarnings = 0;
        City!.ShowClaimEffectForBuildings();
        player.SoftMoney += AdvertIncomeFactor * player.TotalEarnings;
        City.ClearAccumulatedRevenues();
        AudioManager.Instance.Play("Coins");
        HideOffer();
        SaveAsOnlineNow();
    }

    /// <summary>
    /// The game stood still with its window open: asleep, stopped or stuck on a frame. The timers that pay the city while it
    /// runs pay one period for it, so it is paid as time away is, from the last frame that ran.
    /// </summary>
    private void PayForStall(double lastRan)
    {
        if (m_yesnoAlert.IsAlive())
        {
            PutIntoPools(CurrentPlayer.PreviousOfflineTimeSecs);
            HideOffer();
        }

        GetProfileSmart().Data.StampOnline(lastRan);
        PayAbsence();
    }

    private void PutIntoPools(double offlineSecs)
    {
        City!.ApplyOfflineRevenueToBuildings(offlineSecs);
        CurrentPlayer.OfflineEarnings = 0;
        PlayerStanding.TellEarned();
    }

    /// <summary>The offer is gone already when the game was minimised during its advert.</summary>
    private void HideOffer()
    {
        m_yesnoAlert?.Hide();
        m_yesnoAlert = null;
    }
}
