/*
 * Shows each popup by itself, in the scene named Popups rather than over a played game. Each entry
 * hands Over a callback that opens one popup; Over renders a frame, runs the callback and plays
 * one second of game time. The callbacks run only when their exhibit does, so the templates they
 * fetch are looked up then and not when the list is built.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class PopupWing : IWing
{
    private static readonly ContentFolder s_content =
        new(Path.Combine(AppContext.BaseDirectory, "Content"), ContentFolder.Shipped);

    public IEnumerable<Exhibit> Exhibits() =>
    [
        Over("popup-message", () => YesAlertController.Show("Grow your city to earn more from every win.", "GOT IT", null)),
        Over("popup-question", () => YesNoAlertController.Show(
            Alert("YesNoPopup"), "Leave the tournament? Your entry fee is not paid back.", null, null, null, null, true)),
        Over("popup-price", () => YesNoAlertAdvancedController.Show(
            Alert("YesNoAdvancedPopup"), null, "12.4 K", null, null, null, Coin(), null)),
        Over("popup-no-internet", () => NoInternetConnectionController.Show(null)),
        Over("popup-settings", () =>
        {
            // Set before Show, so the popup opens with music already off in the profile.
            MainManager.CurrentProfile.GameSettingsData.Music = false;
            SettingsUiAlert.Show(null);
        }),
        Over("popup-busy", () => UILoadingIndicatorFactory.ShowInAppIndicator("Contacting the shop...")),
    ];

    private static SceneObject Alert(string name) => Assets.Template($"Prefabs/Game/UI/Alerts/{name}");

    /// <summary>
    /// Reads the sprite off the Counter template itself, so no counter is placed in the scene.
    /// </summary>
    private static Sprite? Coin() =>
        Assets.Template("Prefabs/Game/UI/Kit/Counter").Find("Icon")!.Require<Image>().Sprite;

    private static Exhibit Over(string name, Action show) =>
        new(name, game =>
        {
            game.Frame();
            show();
            game.Play(1);
        })
        {
            Setup = new HeadlessSetup { Content = s_content, Start = world => world.Start("Popups") },
        };
}
