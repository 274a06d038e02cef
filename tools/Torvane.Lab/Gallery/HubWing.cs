/*
 * Pictures the hub at rest, in building mode, and as its mode buttons and settings respond. AtHub
 * gives every picture the same money, lets the hub settle for five seconds, then acts and plays
 * one second more. TapUnlocked first gives the player the buildings that open the modes.
 */
using Torvane.Game.Frame;
using Torvane.Game.Utils;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class HubWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        AtHub("hub", _ => { }),
        AtHub("hub-building", game => game.Tap("BuildMode")),
        AtHub("hub-modes-locked", _ => { }),
        AtHub("hub-gem-bet-wait", game => TapUnlocked(game, "GemBet")),
        AtHub("hub-streak-entry", game => TapUnlocked(game, "Streak")),
        AtHub("hub-settings-link-notice", game =>
        {
            // Set before the tap on the privacy link, so that the link cannot open and the notice
            // appears instead.
            game.Device.HasNoBrowser = true;
            game.Tap("Settings");
            game.Tap("Window/Privacy");
        }),
    ];

    private static void TapUnlocked(HeadlessGame game, string button)
    {
        var player = MainManager.CurrentPlayer;
        foreach (var slot in MainManager.Instance.City!.Buildings)
            player.CityData.AddBuilding(slot.BuildingData.Id);

        player.CityData.Buildings[0].Level = 2;
        var gemBet = player.Mode2Data;
        // With all three times at the present moment, no waiting time has passed yet, so the tap
        // meets the gem bet while it still has to wait.
        gemBet.FirstTimestamp = gemBet.LastGenerationTimestamp = gemBet.LastBattleBeginTimestamp = Timestamp.Now;

        // Leaving the building mode makes the hub look at its locks again.
        game.Tap("BuildMode");
        game.Tap("BuildMode");
        game.Tap(button);
    }

    private static Exhibit AtHub(string name, Action<HeadlessGame> act) =>
        new(name, game =>
        {
            game.PlayToFirstScreen();
            var player = MainManager.CurrentPlayer;
            (player.SoftMoney, player.HardMoney, player.TicketMoney) = (12_400, 35, 2);
            game.Play(5);
            act(game);
            game.Play(1);
        });
}
