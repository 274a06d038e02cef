using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights;

// What a decided fight means: the bet, the reward, the counters and the way back.
public sealed partial class Battle
{
    /// <summary>How long the wreck and the winner stay on show.</summary>
    private const float ExitDelaySeconds = 4;

    private const double Percent = 0.01;

    /// <summary>The markers that the end of a tutorial fight may fire, by priority.</summary>
    [Wired] private List<TutorialMarkerSO> m_tutorialMarkerList = [];

    private static EquipmentPlayerData PlayerData => MainManager.CurrentPlayer;

    private static RoomCardSO ActiveRoom => GameDatabase.Instance.GetRoomReadonlyData(PlayerData.Mode1Data.ActiveRoomId);

    /// <summary>The bet that rides on this fight, if the player is in a betting mode and has one.</summary>
    public BetInfo? GetCurrentBetInfo() => PlayerData.GameMode switch
    {
        EGameMode.Mode1 => PlayerData.Mode1Data.Tournament.Bets.LastOrDefault(),
        EGameMode.Mode2 => PlayerData.Mode2Data.BetInfo,
        EGameMode.Mode3 => PlayerData.Mode3Data.BetsMade.LastOrDefault(),
        EGameMode.ModeTutorial => PlayerData.ModeTutorialData.Bet,
        _ => null,
    };

    private static void UpdateProgress(bool isWin)
    {
        if (isWin)
        {
            Profile.SurvivalWins++;
            return;
        }

        Profile.SurvivalAchievement = Math.Max(Profile.SurvivalAchievement, Profile.SurvivalWins);
        Profile.SurvivalWins = -1;
    }

    /// <summary>Every fight but those in the middle of a tournament ends with an offer to double, so none counts for an advert.</summary>
    private static bool LastBattleForShowingX2Button() =>
        PlayerData.GameMode != EGameMode.Mode1 || PlayerData.Mode1Data.Tournament.Bets.Count == ActiveRoom.GamesCount;

    /// <summary>Books what the bet earned; the mode's screen pays it when it reopens.</summary>
    private static void ProcessPerWinReward(bool guessedRight)
    {
        if (guessedRight)
        {
            Profile.TotalGamesWins++;
            PlayerData.ResultData = RewardForRightGuess();
        }
        else if (PlayerData.GameMode == EGameMode.Mode3)
        {
            PlayerData.Mode3Data.LoseCount++;
        }

        if (PlayerData.GameMode == EGameMode.Mode1 && !TutorialManager.Instance.TutorialBattle)
            Profile.DbgProfileData.UpdateRoomStat(PlayerData.Mode1Data.ActiveRoomId, guessedRight);

        Profile.TotalGamesPlayed++;
    }

    private static ResultData RewardForRightGuess() => PlayerData.GameMode switch
    {
        EGameMode.Mode1 => new ResultData
        {
            PerWinSoftReward = (EffectsManager.Instance.GetEffectModificator(EEffectType.betRewardSoft) * Percent + 1)
                * ActiveRoom.SoftMoneyPerCorrectBid * Percent * RevenuePerHour(),
        },
        EGameMode.Mode2 => new ResultData { HardMoneyReward = PlayerData.Mode2Data.ChosenHardReward },
        EGameMode.Mode3 => new ResultData
        {
            SoftMoneyReward = GameFormulas.CalcMode3Reward(PlayerData.Mode3Data.BetsMade.Count, RevenuePerHour()),
        },
        _ => new ResultData(),
    };

    private static double RevenuePerHour() => MainManager.Instance.City!.GetRevenuePerHour();

    private static void ReportRound(bool guessedRight)
    {
        MainManager.ReportTotals(Profile);
        StatisticsManager.Instance.TrackEvent(
            StatisticsEventsNames.End_round,
            new Dictionary<string, object>
            {
                [StatisticsEventsNames.ParamTypeGameMode] = PlayerData.GameMode.ToString(),
                [StatisticsEventsNames.ParamResult] = guessedRight ? StatisticsEventsNames.GameResult_Win : StatisticsEventsNames.GameResult_Lose,
            },
            EStatisticFlags.ALL);
    }

    private static void OnCheckClosed()
    {
        if (Profile.InterstitialN < GameConstants.InterstitialN)
            return;

        StatisticsManager.Instance.ShowAdsEvent(EAdType.Interstitial, PlayerData.GameMode.ToString(), EStatisticFlags.ALL);
        AdsManager.Instance.ShowInterstitial(AdsManager.Instance.ForceLoadInterstitial);
        Profile.InterstitialN = 0;
    }

    private void OnEndBattle(bool allyWon)
    {
        switch (MainManager.Instance.GameType)
        {
            case EGameType.Everbout:
                EndBetFight(allyWon);
                break;
            case EGameType.Survival:
                EndSurvivalFight(allyWon);
                break;
            case EGameType.Debug:
                ResetBattle();
                break;
        }
    }

    /// <summary>The result and its reward go into one save, so that the game may end at any moment of the wait.</summary>
    private void EndBetFight(bool allyWon)
    {
        _ = AsyncManager.ExecuteAtGameObject(LeaveBetFight, Owner, ExitDelaySeconds);
        if (GetCurrentBetInfo() is not { } bet)
        {
            Log.Error($"A fight ended in the mode {PlayerData.GameMode} with no bet on it.");
            MainManager.Instance.SaveAsOnlineNow();
            return;
        }

        if (MainManager.Instance.MainTutorialCompleted() && !LastBattleForShowingX2Button())
            Profile.InterstitialN++;

        // A tutorial bet always wins.
        var isTutorial = TutorialManager.Instance.TutorialBattle;
        bet.Result = allyWon ? BetInfo.BetChoice.LeftWin : BetInfo.BetChoice.RightWin;
        if (isTutorial)
            bet.Guess = bet.Result;

        PlayerData.EverboutProfileData.FirstBattle = false;
        ProcessPerWinReward(bet.Guess == bet.Result);
        ReportRound(bet.Guess == bet.Result);
        if (isTutorial && !TutorialsShown(out var index))
        {
            TutorialManager.Instance.FireMarkerEvent(m_tutorialMarkerList[index]);
            TutorialManager.Instance.CheckConditions();
        }

        MainManager.Instance.SaveAsOnlineNow();
    }

    private void LeaveBetFight()
    {
        UpdateBattleState(EBattleState.Exit);
        TutorialManager.Instance.TutorialBattle = false;
        OpenPrevScreen();
    }

    /// <summary>Without a bet there is no mode screen to go back to, so the hub opens.</summary>
    private void OpenPrevScreen()
    {
        ClearBattle(setupBounds: false);
        if (PlayerData.GameMode == EGameMode.None)
            Log.Error("Something wrong. Shouldn't be called!");

        var screen = (GetCurrentBetInfo() is null ? EGameMode.None : PlayerData.GameMode) switch
        {
            EGameMode.Mode1 => EGameScreen.EverboutMainMenu,
            EGameMode.Mode2 => EGameScreen.BetMode2,
            EGameMode.Mode3 => EGameScreen.BetMode3,
            _ => EGameScreen.EverboutStartMenu,
        };

        if (PlayerData.GameMode == EGameMode.ModeTutorial)
        {
            PlayerData.GameMode = EGameMode.None;
            TutorialManager.Instance.TutorialMode = false;
        }

        UIScreen.OpenPreviousScreen(screen);
    }

    /// <summary>Counted first, so that the screen that opens and the save both see this fight.</summary>
    private void EndSurvivalFight(bool allyWon)
    {
        UpdateProgress(allyWon);
        Profile.SurvivalFightUnderWay = false;
        if (!allyWon)
            Profile.ClearEquipment(0);

        UIScreen.OpenPreviousScreen(allyWon ? EGameScreen.SurvivalMainMenu : EGameScreen.LoseMenu);
        UpdateBattleState(EBattleState.Exit);
        MainManager.Instance.SaveAsOnlineNow();
    }

    /// <summary>False, with its index, when a marker's step is not done although the step before it is.</summary>
    private bool TutorialsShown(out int index)
    {
        var (tutorial, progress) = (TutorialManager.Instance, Profile.TutorialProfileData);
        index = tutorial.Active
            ? m_tutorialMarkerList.FindIndex(marker =>
                !progress.GetStatus(marker.TutorialId) && progress.GetStatus(tutorial.GetPrevStepId(marker.TutorialId)))
            : -1;
        return index < 0;
    }
}
