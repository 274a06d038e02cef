/*
 * Plays the bet screen through a whole running game and checks its drawing order, what it accepts
 * as a bet, what it shows after a fight and whether the fight uses the cars it displayed. A test
 * enters a tournament, waits until a bet can be placed, then taps or calls the screen and reads
 * the recorded bets, sounds and scene objects. Stats and Describe write a fighting car and a
 * displayed one in the same format, so that the two can be compared as text.
 */
using Torvane.Engine.Audio;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Economy;
using Torvane.Game.Fights.Cars;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Betting;

public sealed class BetScreenTests : IDisposable
{
    private const string StartSound = "Sounds/UI/CarStart";
    private const int RoomWithEveryPart = 8;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the game is not shared and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Both_cars_and_their_shadows_stand_under_their_health_and_damage()
    {
        m_game.EnterTournament();
        m_game.WaitForBet();

        // Later entries are drawn on top, so the last car or shadow must come before the first
        // figure. If no figure is drawn, the index is -1 and the comparison fails as well.
        var order = new DrawList().Collect().ToArray().Select(item => item.Drawable.Owner).ToList();
        var lastOfCars = order.FindLastIndex(drawn => drawn.GetInParents<Player>() is not null || drawn.GetInParents<CarShadow>() is not null);
        var pills = new[] { "Bet/Stats/Left", "Bet/Stats/Right" }.Select(path => UIScreen.CurrentScreen!.Owner.Find(path)!).ToList();
        var firstOfPills = order.FindIndex(drawn => pills.Any(pill => pill.Tree().Contains(drawn)));

        Assert.True(lastOfCars >= 0 && lastOfCars < firstOfPills, $"A car is drawn at {lastOfCars}, the first figures at {firstOfPills}.");
    }

    [Fact]
    public void Once_a_bet_is_placed_no_other_tap_counts()
    {
        m_game.EnterTournament();
        m_game.WaitForBet();

        // LeftBet comes first and is the only tap that may count. The others would change the
        // guess, leave the screen or open an alert, which the assertions below rule out.
        foreach (var button in new[] { "LeftBet", "RightBet", "Back", "Prizes", "Parts" })
            m_game.Tap(button);

        Assert.Equal(EGameScreen.EverboutMainMenu, UIScreen.CurrentScreen!.ScreenType);
        m_game.WaitFor(EGameScreen.BattleMenu);
        Assert.Equal(LeftWin, Assert.Single(m_game.TournamentBets).Guess);
        Assert.Null(Scene.Find<UIAlertController>());
        Assert.Single(m_game.SoundsStarted, StartSound);

        // One source plays the sound now, and two seconds later no source may hold it any more.
        Assert.Single(Scene.FindAll<AudioSource>(), source => source.Sound?.AssetPath == StartSound && source.IsPlaying);
        m_game.Play(2);
        Assert.DoesNotContain(Scene.FindAll<AudioSource>(), source => source.Sound?.AssetPath == StartSound);
    }

    [Fact]
    public void Back_from_a_fight_the_screen_shows_nothing_stale_before_its_slip()
    {
        m_game.EnterTournament(RoomWithEveryPart);
        m_game.Bet(LeftWin);
        m_game.DecideFight(LeftWin);
        m_game.PlayUntil(() => UIScreen.CurrentScreen?.ScreenType == EGameScreen.EverboutMainMenu);

        // The slip may take a few frames to appear. Until then neither button may be tappable, and
        // the limit of ten frames keeps the loop from running forever.
        for (var frame = 0; Scene.Find<CheckBetMode1Controller>() is null; frame++)
        {
            Assert.True(frame < 10, "No slip came up.");
            Assert.False(m_game.CanTap("Prizes") || m_game.CanTap("Back"), $"Frame {frame} shows the screen before its slip.");
            m_game.Frame();
        }

        Assert.Equal("1", m_game.BetScreen.Owner.Find("Status/Score/Count")!.Require<Label>().Text);
    }

    [Fact]
    public void No_bet_is_taken_under_an_interstitial()
    {
        m_game.EnterTournament();
        m_game.WaitForBet();
        AdsManager.Instance.ShowInterstitial(AdsManager.Instance.ForceLoadInterstitial);
        m_game.Frames(2);

        // The handler is called directly, so the refusal has to come from the screen itself and
        // not from a button that happens to be covered.
        m_game.BetScreen.OnLeftBetButton();
        m_game.WatchAdvert();
        Assert.Equal(None, m_game.TournamentBets[0].Guess);

        // The same screen must take a bet once the advert is over, so the refusal was not
        // permanent.
        m_game.Bet(RightWin);
        Assert.Equal(RightWin, m_game.TournamentBets[0].Guess);
    }

    [Fact]
    public void The_cars_that_fight_are_the_two_that_were_shown_large_with_their_stats()
    {
        var room = m_game.EnterTournament(RoomWithEveryPart);
        for (var game = 0; game < room.GamesCount; game++)
        {
            m_game.WaitForBet();
            // Described before the bet, because the displayed cars are not the objects that fight.
            var shown = (Describe(m_game.BetScreen.AllyCar!, "Left"), Describe(m_game.BetScreen.EnemyCar!, "Right"));

            m_game.Bet(LeftWin);

            // Exactly two players means that no displayed car is left over beside the fighters.
            Assert.Equal(2, Scene.FindAll<Player>().Count);
            Assert.Equal(shown, (Stats(m_game.Ally), Stats(m_game.Enemy)));
            m_game.DecideFight(LeftWin);
        }
    }

    /// <summary>
    /// The casts drop the fractions, so that the numbers match the whole ones on the labels.
    /// </summary>
    private static string Stats(Player car) => $"{car.EquipmentData.AssetPath}: {(int)car.HealthPoints} {(int)car.DPS}";

    private string Describe(SceneObject car, string side)
    {
        // The view is about 10.67 world units wide, so a car must measure at least about 1.78
        // across.
        const float ViewWidth = 1920 / 180f;
        Assert.All(car.GetAllInTree<SpriteView>(), sprite => Assert.Equal("UI", sprite.SortingLayer.Name));
        // The right car is mirrored by a negative X scale. Flipping the sign here lets one range
        // serve both sides.
        Assert.InRange(car.LocalScale.X * (side == "Left" ? 1 : -1), 0.4f, 0.68f);
        Assert.True(car.Require<Collider>().Bounds.Width >= ViewWidth / 6, $"{car} is too small to judge.");

        // No saw, arm or fork reaches past the car's half of the card.
        var card = m_game.BetScreen.Owner.Find("Card")!.Rect.WorldArea;
        // The left half keeps the card's left edge and ends at its centre; the right half starts
        // there.
        var half = side == "Left" ? card with { Max = card.Max with { X = card.Center.X } } : card with { Min = card.Min with { X = card.Center.X } };
        Assert.All(car.GetAllInTree<SpriteView>(), sprite =>
            Assert.True(half.Contains(sprite.WorldBounds.Min) && half.Contains(sprite.WorldBounds.Max), $"{sprite} pokes out of the card."));

        var pill = m_game.BetScreen.Owner.Find($"Bet/Stats/{side}")!;
        return $"{car.Require<Player>().EquipmentData.AssetPath}: {Text("Health")} {Text("Damage")}";

        string Text(string name) => pill.Find(name)!.Require<Label>().Text;
    }
}
