/*
 * Shows the opening of the game, from the splash through the privacy notice to the first screen.
 * Most moments are picked by playing a fixed time from launch.
 */
namespace Torvane.Lab.Gallery;

internal sealed class StartWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("splash", game => game.Play(1.5)),
        new("privacy-notice", game => game.Play(4)),
        new("privacy-notice-link-notice", game =>
        {
            // Must be set before the link is tapped, as the tap is what needs a browser.
            game.Device.HasNoBrowser = true;
            game.Play(4);
            game.Tap("Notice/Window/Link");
            game.Play(1);
        }),
        new("first-screen", game => game.PlayToFirstScreen()),
        new("first-start-past-the-notice", game =>
        {
            // Waits for the button rather than a fixed time, so the tap lands as soon as it is
            // possible.
            game.PlayUntil(() => game.CanTap("Continue"));
            game.Tap("Continue");
            game.Play(0.3);
        })
        {
            Setup = new() { SkipsTutorial = false },
        },
    ];
}
