using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Harness;

// Into the Gem Bet and the Streak, by the hub's buttons.
public partial class HeadlessGame
{
    /// <summary>Long enough for a result window to show every part.</summary>
    private const double ResultWindowSeconds = 3;

    public Mode2Data GemBet => MainManager.CurrentPlayer.Mode2Data;

    public Mode3Data Streak => MainManager.CurrentPlayer.Mode3Data;

    /// <summary>Restarts the game with a building on every plot, raised to this level, which opens both modes from level 2.</summary>
    public void LaunchWithWholeCity(int level = 2) =>
        LaunchWithCity([.. MainManager.Instance.City!.Buildings.Select(_ => (level, 0))]);

    /// <summary>Taps the hub's Gem Bet button and plays until the screen stands ready.</summary>
    public void EnterGemBet()
    {
        Tap("GemBet");
        WaitFor(EGameScreen.BetMode2);
        Frames(OpeningFrames);
    }

    /// <summary>Taps the hub's Streak button, pays the entry, and plays until the first bet can be placed.</summary>
    public void EnterStreak()
    {
        Tap("Streak");
        Frame();
        Tap("Window/Ok");
        WaitFor(EGameScreen.BetMode3);
        Frames(OpeningFrames);
    }

    /// <summary>Bets, has the fight go this way, and plays until the mode's screen has opened again.</summary>
    public void PlayModeRound(BetInfo.BetChoice guess, BetInfo.BetChoice winner)
    {
        var screen = UIScreen.CurrentScreen!.ScreenType;
        Bet(guess);
        DecideFight(winner);
        WaitFor(screen);
        Frames(OpeningFrames);
    }

    /// <summary>Plays until the open result window has shown all its buttons.</summary>
    public void WaitForResultWindow() => Play(ResultWindowSeconds);

    /// <summary>Whether an object of this name, or path end, is active in the scene.</summary>
    public static bool IsShown(string name) => Named(name).Any(each => each.IsActiveInScene);
}
