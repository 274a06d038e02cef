using Torvane.Game.GameData.Profiles;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Harness;

public static class Bets
{
    /// <summary>A bet for each sign: '+' is right, '-' wrong and '?' not yet placed. The guesses go left, right, left.</summary>
    public static BetInfo[] Series(string signs) => [.. signs.Select(Bet)];

    private static BetInfo Bet(char sign, int index)
    {
        var (guess, other) = index % 2 == 0 ? (BetChoice.LeftWin, BetChoice.RightWin) : (BetChoice.RightWin, BetChoice.LeftWin);
        return sign == '?' ? new BetInfo() : new BetInfo { Guess = guess, Result = sign == '+' ? guess : other };
    }
}
