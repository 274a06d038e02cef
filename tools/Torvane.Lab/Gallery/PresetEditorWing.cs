/*
 * Shows the preset name popup over the main menu after some text has been typed into it. The game
 * starts with the main menu as its first screen, so no navigation is needed before the popup
 * opens.
 */
using Torvane.Game;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>The new preset's name popup over the developer menu, as typed and as refused.</summary>
internal sealed class PresetEditorWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        OverMenu("preset-name-popup", "Boss Rusty"),
        OverMenu("preset-name-popup-refused", "../Settings/Boss\n"),
    ];

    private static Exhibit OverMenu(string name, string typed) =>
        new(name, game =>
        {
            game.PlayToFirstScreen();
            game.WaitFor(EGameScreen.MainMenu);
            // Leaving the previous screen open keeps the menu visible behind the popup.
            UIScreen.OpenScreen(EGameScreen.FilenamePopup, isClosePrevious: false);
            // Gives the popup a frame on screen before the keys arrive.
            game.Frame();
            game.Type(typed);
            game.Play(0.6);
        })
        {
            Setup = new HeadlessSetup { Start = world => TorvaneGame.Start(world, firstScreen: EGameScreen.MainMenu) },
        };
}
