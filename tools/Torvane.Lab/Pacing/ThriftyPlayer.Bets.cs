using Torvane.Game.Betting;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Lab.Pacing;

// The bets: the Gem Bet when its period is due, the Streak when the tickets cover it, else the best room they cover.
internal sealed partial class ThriftyPlayer
{
    /// <summary>Right guesses after which the player takes a streak's bank rather than risk it.</summary>
    private const int StreakRightGuessesToTake = 2;

    /// <summary>Once the Streak is open, the player takes turns: after a tournament it saves its tickets for a streak.</summary>
    private bool m_savesForStreak;

    private bool TryGemBet()
    {
        if (!BetMode2Panel.IsUnlocked(Player.CityData, City) || HeadlessGame.IsShown("GemBet/Countdown"))
            return false;

        game.EnterGemBet();
        Count("gem bets");
        BetOnFavourite();
        game.WaitFor(EGameScreen.BetMode2);
        game.WaitForResultWindow();
        TapEither("Claim", "Close");
        ReachHub();
        return true;
    }

    private bool TryStreak()
    {
        if (!BetMode3Panel.IsUnlocked(Player.CityData) || Player.TicketMoney < GameConstants.Mode3_EntryPriceInTicket)
            return false;

        game.EnterStreak();
        m_savesForStreak = false;
        Count("streaks");
        for (var right = 0; right < StreakRightGuessesToTake; right++)
        {
            BetOnFavourite();
            game.WaitFor(EGameScreen.BetMode3);
            game.Play(SettleSeconds);
            if (game.Streak.BetsMade[^2] is var decided && decided.Guess != decided.Result)
            {
                EndLostStreak();
                return true;
            }
        }

        Count("streak banks taken");
        TapWhenOffered("Bank/Claim/Take");
        game.WaitForResultWindow();
        TapWhenOffered("Claim");
        ReachHub();
        return true;
    }

    /// <summary>Refuses the advert that would save the run, and leaves with nothing.</summary>
    private void EndLostStreak()
    {
        TapWhenOffered("Window/Cancel");
        game.WaitForResultWindow();
        TapWhenOffered("Close");
        ReachHub();
    }

    private bool TryTournament()
    {
        if (!CanEnterRoom() || m_savesForStreak)
            return false;

        OpenRoomList();
        var best = Cards().Where(IsAffordable).MaxBy(card => card.RoomReadonlyData.Order);
        if (best is null)
        {
            LeaveRoomList();
            return false;
        }

        TapCardButton(best, "Play", best.OnBuyButton);
        Count($"tournaments in room {best.RoomReadonlyData.Id}");
        game.WaitForTournament();
        PlayTournament(best.RoomReadonlyData.GamesCount);
        m_savesForStreak = BetMode3Panel.IsUnlocked(Player.CityData);
        game.WaitFor(EGameScreen.BetMode1);
        LeaveRoomList();
        return true;
    }

    /// <summary>Whether the tickets enter an open room; the tutorial's free room is gone once it is played.</summary>
    private static bool CanEnterRoom() =>
        GameDatabase.Instance.GetRoomDictData().Values
            .Where(room => room.PlayPriceInTicket > 0 && Player.Mode1Data.GetRoomProfileData(room.Id).RoomState != ERoomState.Locked)
            .Min(room => room.PlayPriceInTicket) <= Player.TicketMoney;

    private static bool IsAffordable(RoomCardUI card) =>
        card.Owner.Find("Card/Buttons/Play")!.Active
        && Player.Mode1Data.GetRoomProfileData(card.RoomReadonlyData.Id).RoomState != ERoomState.Locked
        && card.RoomReadonlyData.PlayPriceInTicket <= Player.TicketMoney;

    private void PlayTournament(int games)
    {
        while (game.TournamentBets.Count(bet => bet.Result != BetInfo.BetChoice.None) < games)
        {
            BetOnFavourite();
            game.WaitForTournament();
        }

        TapEither("Result/Claim", "Result/Continue");
    }

    /// <summary>Taps the first of the two that is offered, once the adverts that come first are sat out.</summary>
    private void TapEither(string first, string second)
    {
        game.PlayUntil(() => game.IsAdvertShowing || game.CanTap(first) || game.CanTap(second), what: $"{first} or {second}");
        if (game.IsAdvertShowing)
        {
            RefuseAdvert();
            TapEither(first, second);
            return;
        }

        game.Tap(game.CanTap(first) ? first : second);
    }
}
