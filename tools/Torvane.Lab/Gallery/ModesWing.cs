/*
 * Pictures the gem bet and the streak, from entry to result. The helpers GemBet and Streak both
 * launch a whole city with set money, enter their mode and play 2.1 seconds before the stage runs.
 * Rounds are played with a guess and a winner: the same value twice is a round won, two different
 * ones a round lost.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.UI;
using Torvane.Game.Utils;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Lab.Gallery;

internal sealed class ModesWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        GemBet("gem-bet", _ => { }),
        GemBet("gem-bet-chosen", game =>
        {
            game.Tap("RightBet");
            game.Play(0.2);
        }),
        GemBet("gem-bet-won", game => Decide(game, LeftWin)),
        GemBet("gem-bet-lost", game => Decide(game, RightWin)),
        GemBet("gem-bet-won-opening", game =>
        {
            game.Bet(LeftWin);
            game.DecideFight(LeftWin);
            game.WaitFor(EGameScreen.BetMode2);
            // Stops as soon as the window reports itself open, and the single frame after it keeps
            // the picture at the start of the opening. Decide serves the pictures that wait for
            // the result window instead.
            game.PlayUntil(() => Scene.Find<BetMode2ResultWindow>()!.IsOpen);
            game.Frame();
        }),
        GemBet("gem-bet-spent", game =>
        {
            // The last battle is moved back first, and the screen is then closed and opened again,
            // so that it starts from the changed time rather than from what it already showed.
            game.GemBet.LastBattleBeginTimestamp = Timestamp.Now - 200;
            UIScreen.CurrentScreen!.Close();
            UIScreen.OpenScreen(EGameScreen.BetMode2, isClosePrevious: false);
            game.Frames(3);
        }),
        Streak("streak-first", _ => { }),
        Streak("streak-bank", game => game.PlayModeRound(LeftWin, LeftWin)),
        Streak("streak-failed", game => game.PlayModeRound(LeftWin, RightWin)),
        Streak("streak-won", game =>
        {
            game.PlayModeRound(LeftWin, LeftWin);
            game.PlayModeRound(LeftWin, LeftWin);
            game.Tap("Bank/Claim/Take");
            game.WaitForResultWindow();
        }),
        Streak("streak-lost", game =>
        {
            game.PlayModeRound(LeftWin, RightWin);
            game.Tap("Window/Cancel");
            game.Play(0.6);
        }),
        Streak("streak-leave", game =>
        {
            game.Tap("Back");
            game.Play(0.6);
        }),
    ];

    private static void Decide(HeadlessGame game, Torvane.Game.GameData.Profiles.BetInfo.BetChoice winner)
    {
        // The guess is LeftWin in every case, so the winner passed in alone decides between the
        // won and the lost picture.
        game.PlayModeRound(LeftWin, winner);
        game.WaitForResultWindow();
    }

    private static Exhibit GemBet(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        InWholeCity(game);
        game.EnterGemBet();
        game.Play(2.1);
        stage(game);
    });

    private static Exhibit Streak(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        InWholeCity(game);
        game.EnterStreak();
        game.Play(2.1);
        stage(game);
    });

    private static void InWholeCity(HeadlessGame game)
    {
        game.PlayToFirstScreen();
        game.LaunchWithWholeCity();
        // Fetched after the launch, so the money goes to the player that the launched city belongs
        // to. Tickets are filled to their limit.
        var player = MainManager.CurrentPlayer;
        (player.SoftMoney, player.HardMoney, player.TicketMoney) = (12_400, 35, player.TicketMoneyMax);
    }
}
