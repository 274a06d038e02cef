/*
 * Stages the fight screens: bet fights under way, won and lost, the tutorial, the sandbox, the
 * gadget buttons, the stats bar and the menus. Each exhibit goes through Shown, which plays to the
 * first screen before its stage runs. The gallery saves the picture as soon as the stage returns,
 * so the last Play of each stage decides the moment that is seen. The bet pictures share Fight,
 * and Decide carries that fight on to its end.
 */
using Torvane.Engine.Content;
using Torvane.Game.Betting;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Lab.Gallery;

internal sealed class BattleScreenWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        Shown("battle-bet", game => Fight(game, BetChoice.LeftWin)),
        Shown("battle-hit-close", HitUpClose),
        Shown("battle-win", game => Decide(game, BetChoice.LeftWin)),
        Shown("battle-lose", game => Decide(game, BetChoice.RightWin)),
        Shown("battle-tutorial", game =>
        {
            // Set before the fight is opened, so that the opening already finds the tutorial mode
            // on.
            TutorialManager.Instance.TutorialMode = true;
            Fight(game, BetChoice.LeftWin);
        }),
        Shown("battle-sandbox", game =>
        {
            game.OpenSandbox();
            game.Play(2);
        }),
        // A car carries two gadgets at most, so three pictures show every gadget's button.
        GadgetButtons("battle-gadget-buttons", ("Rear", "Nitro"), ("Front", "Harpoon")),
        GadgetButtons("battle-gadget-buttons-reverse-forklift", ("Rear", "Reverse"), ("Front", "Forklift")),
        GadgetButtons("battle-gadget-buttons-pulse", ("Front", "Pulse")),
        Shown("battle-stats-bar", ShowStatsBar),
        Screen("battle-developer-menu", EGameScreen.MainMenu),
        Shown("battle-developer-menu-amount-selected", SelectAmount),
        Screen("battle-win-screen", EGameScreen.WinMenu),
        Screen("battle-lose-screen", EGameScreen.LoseMenu),
    ];

    private static Exhibit Shown(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        game.PlayToFirstScreen();
        stage(game);
    });

    private static Exhibit Screen(string name, EGameScreen screen) => Shown(name, game =>
    {
        UIScreen.OpenScreen(screen, isClosePrevious: true);
        game.Play(1.6);
    });

    private static Exhibit GadgetButtons(string name, params (string Slot, string Gadget)[] gadgets) => Shown(name, game =>
    {
        // The toggle comes before the sandbox and the fight are set up, so both are made with
        // manual gadgets already on.
        MainMenuPanel.OnManualGadgetToggle(true);
        game.OpenSandbox();
        game.StageFight(Cars.Build("Wedge", gadgets), Cars.Build("Boiler"));
        game.Play(1);
    });

    private static void Fight(HeadlessGame game, BetChoice guess)
    {
        game.OpenBetFight(guess, Cars.Build("Wedge", ("Top", "Minigun")), Cars.Build("Boiler", ("Top", "RocketLauncher")));
        game.Play(3.5);
    }

    private static void Decide(HeadlessGame game, BetChoice guess)
    {
        Fight(game, guess);
        // No float health is greater than this, so the enemy falls at once and the left side wins
        // whatever the guess was. That is why a LeftWin guess gives the winning picture and a
        // RightWin guess the losing one.
        game.Enemy.TakeDamage(float.MaxValue);
        game.Play(1.3);
    }

    /// <summary>Both health bars at the height of a hit's pulse, with the cars met and the view at its closest.</summary>
    private static void HitUpClose(HeadlessGame game)
    {
        game.OpenBetFight(BetChoice.LeftWin, Cars.Build("Wedge", ("Front", "Drill")), Cars.Build("Wedge", ("Front", "Drill")));
        game.Play(4);
        // One point each sets off both pulses without deciding the fight. The picture follows 0.05
        // seconds later, and a longer wait would let the pulse fade.
        game.Ally.TakeDamage(1);
        game.Enemy.TakeDamage(1);
        game.Play(0.05);
    }

    /// <summary>An amount typed, entered, and tapped again, which selects it for replacing.</summary>
    private static void SelectAmount(HeadlessGame game)
    {
        UIScreen.OpenScreen(EGameScreen.MainMenu, isClosePrevious: true);
        game.Play(1.6);
        game.Tap("Gems/Amount");
        // The newline enters the 250, so the tap after it begins a new edit instead of carrying on
        // with this one.
        game.Type("250\n");
        game.Tap("Gems/Amount");
        game.Play(0.3);
    }

    private static void ShowStatsBar(HeadlessGame game)
    {
        game.OpenSandbox();
        var bar = Assets.Template("Prefabs/Game/UI/Other/StatsBar").Instantiate(UIScreen.Root).Require<PlayersStatsBarUI>();
        // The bar is created here by hand after the sandbox has its cars, so it is told of both
        // players directly.
        bar.OnPlayerCreated(game.Ally.Owner);
        bar.OnPlayerCreated(game.Enemy.Owner);
        game.Play(2.1);
    }
}
