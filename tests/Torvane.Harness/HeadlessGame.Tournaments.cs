using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Harness;

// Into a tournament, and through it.
public partial class HeadlessGame
{
    /// <summary>A betting screen builds its cars and opens its popup within these.</summary>
    private const int OpeningFrames = 5;

    public BetScreen BetScreen => (BetScreen)UIScreen.CurrentScreen!;

    public List<BetInfo> TournamentBets => MainManager.CurrentPlayer.Mode1Data.Tournament.Bets;

    /// <summary>From the hub, free of charge, up to the goal popup. Room 1 is the first that a new player enters.</summary>
    public RoomCardSO EnterTournament(int roomId = 1)
    {
        var (profile, mode1) = (MainManager.CurrentProfile, MainManager.CurrentPlayer.Mode1Data);
        var room = GameDatabase.Instance.GetRoomReadonlyData(roomId);
        if (!profile.DbgProfileData.RoomExist(roomId))
            profile.DbgProfileData.AddRoom(roomId, new DebugRoomStatData());

        mode1.ActiveRoomId = roomId;
        mode1.GetRoomProfileData(roomId).RoomState = ERoomState.UnlockedAndPurchased;
        (profile.CurrentSlotModificator, profile.CurrentWeaponPresentLogic) = (room.SlotModificator, room.WeaponPresentLogic);
        MainManager.CurrentPlayer.GameMode = EGameMode.Mode1;

        // The hub resumes a running tournament as it opens.
        UIScreen.CurrentScreen!.Close();
        UIScreen.OpenPreviousScreen(EGameScreen.EverboutStartMenu);
        WaitForTournament();
        return room;
    }

    public void WaitForTournament()
    {
        WaitFor(EGameScreen.EverboutMainMenu);
        Frames(OpeningFrames);
    }

    /// <summary>Sits through the popups and adverts that come before a bet.</summary>
    public void WaitForBet()
    {
        PlayUntil(() => IsAdvertShowing || CanTap("LeftBet"));
        if (IsAdvertShowing)
            WatchAdvert();

        PlayUntil(() => CanTap("LeftBet"));
    }

    /// <summary>Taps a bet button, and plays until the fight has begun.</summary>
    public void Bet(BetChoice guess)
    {
        WaitForBet();
        Tap(guess == BetChoice.LeftWin ? "LeftBet" : "RightBet");
        PlayUntil(() => Battle.BattleIsRunning);
        Frames(2);
    }

    /// <summary>Ends the running fight at once, by wrecking the other car.</summary>
    public void DecideFight(BetChoice winner)
    {
        (winner == BetChoice.LeftWin ? Enemy : Ally).TakeDamage(float.MaxValue);
        FinishFight();
    }

    /// <summary>Plays a game for each outcome, true for a right guess, and stops at the popup that follows the last.</summary>
    public void PlayRounds(params IEnumerable<bool> rightGuesses)
    {
        foreach (var isRight in rightGuesses)
        {
            Bet(BetChoice.LeftWin);
            DecideFight(isRight ? BetChoice.LeftWin : BetChoice.RightWin);
            WaitForTournament();
        }
    }
}
