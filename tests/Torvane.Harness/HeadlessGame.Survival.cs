using Torvane.Game.UI;

namespace Torvane.Harness;

// Up the Survival ladder, by the buttons of its screens.
public partial class HeadlessGame
{
    /// <summary>Long enough for a screen's window to pop in.</summary>
    private const double PopInSeconds = 0.5;

    /// <summary>The battle screen gives the cars this long to stand ready.</summary>
    private const double StartSeconds = 4;

    /// <summary>Leads from the developer menu to the start of Survival.</summary>
    public void EnterSurvival()
    {
        UIScreen.OpenPreviousScreen(EGameScreen.MainMenu);
        Play(FadeSeconds);
        Tap("Window/Survival");
        WaitFor(EGameScreen.SurvivalStartMenu);
        Play(PopInSeconds);
    }

    /// <summary>From the start of Survival: starts a ladder and claims its parts, which leads to the stage.</summary>
    public void StartLadder()
    {
        Tap("Window/Start");
        WaitFor(EGameScreen.RewardsScreen);
        Play(PopInSeconds);
        Tap("Claim");
        WaitFor(EGameScreen.SurvivalMainMenu);
        Frame();
    }

    /// <summary>From a stage with a car: taps the fight, has it go this way, and plays until the next screen is up.</summary>
    public void PlaySurvivalFight(bool allyWins)
    {
        Tap("Fight");
        WaitFor(EGameScreen.BattleMenu);
        PlayUntil(() => Battle.BattleIsRunning, StartSeconds);
        (allyWins ? Enemy : Ally).TakeDamage(float.MaxValue);
        WaitFor(allyWins ? EGameScreen.SurvivalMainMenu : EGameScreen.LoseMenu);
        Frame();
    }
}
