using Torvane.Game.Fights.Assembly;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Harness;

// The ways into the battle screen.
public partial class HeadlessGame
{
    /// <summary>From any screen, through the developer menu.</summary>
    public void OpenSandbox()
    {
        UIScreen.OpenPreviousScreen(EGameScreen.MainMenu);
        Play(FadeSeconds);
        Tap("OpenSandbox");
        Frames(2);
    }

    /// <summary>Opens the battle screen as a mode's screen does. The bet is the tutorial's, which leads back to the hub.</summary>
    public void OpenBetFight(BetInfo.BetChoice guess, Preset ally, Preset enemy, EGameType gameType = EGameType.Everbout)
    {
        MainManager.Instance.GameType = gameType;
        MainManager.Instance.ShowRandomArena();
        MainManager.CurrentPlayer.GameMode = EGameMode.ModeTutorial;
        MainManager.CurrentPlayer.ModeTutorialData.Bet.Guess = guess;

        var profile = MainManager.CurrentProfile;
        profile.SetPreset(0, profile.AllyPresetIdx = PresetSlots.Ally, ally);
        profile.SetPreset(0, profile.EnemyPresetIdx = PresetSlots.Enemy, enemy);
        UIScreen.OpenScreen(EGameScreen.BattleMenu, isClosePrevious: true);
        Frames(5);
    }
}
