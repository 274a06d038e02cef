/*
 * Checks the bar that shows coins, gems and tickets, mainly how tickets are restored as time
 * passes. Tests change the player's data or the effects, move time on, then compare the texts read
 * from m_bar. Play runs game time for the coin animation, whereas Wait shifts the wall clock that
 * ticket restoring follows.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Economy;

public sealed class CurrencyBarTests : IDisposable
{
    private readonly TestScene m_game = TestScene.WholeGame(TestScene.BlankScreen(EGameScreen.InAppStore));
    /// <summary>
    /// Field initialisers run in order, so the game above must stay first for the bar to be found.
    /// </summary>
    private readonly SceneObject m_bar = Scene.Find<CurrencyUIUpdater>()!.Owner;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static int Period => GameConstants.TicketCurrencyRestoreSecs;

    private string Tickets => Text("Tickets/Amount");

    /// <summary>
    /// Null stands for a hidden countdown, as when the tickets are full.
    /// </summary>
    private string? Countdown => m_bar.Find("NextTicket")!.Active ? Text("NextTicket") : null;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Gems_show_at_once_and_coins_when_they_have_flown_in()
    {
        (Player.SoftMoney, Player.HardMoney) = (12_400, 35);
        m_game.Play(0.6);
        Assert.Equal(("0", "35"), (Text("Coins/Amount").Trim(), Text("Gems/Amount").Trim()));

        m_game.Play(0.25);
        Assert.Equal("12.4\u202FK", Text("Coins/Amount"));
        Assert.True(m_bar.Find("Coins")!.LocalScale.X > 1);
    }

    /// <summary>
    /// 12,400 + 600 - 10,000 leaves 3,000. The 600 are still flying when the coins are spent, and
    /// their arrival must not bring 13,000 back.
    /// </summary>
    [Fact]
    public void Coins_spent_show_at_once_and_a_gain_still_on_its_way_brings_back_no_older_amount()
    {
        Player.SoftMoney = 12_400;
        m_game.Play(1);

        Player.SoftMoney += 600;
        m_game.Play(0.3);
        Player.SoftMoney -= 10_000;
        m_game.Frame();
        Assert.Equal("3.00\u202FK", Text("Coins/Amount"));

        m_game.Play(1);
        Assert.Equal("3.00\u202FK", Text("Coins/Amount"));
    }

    [Fact]
    public void Spent_tickets_come_back_one_a_period_counted_from_the_first()
    {
        Assert.Null(Countdown);
        Player.TicketMoney--;
        Assert.Equal(("2/3", "10:00"), (Tickets, Countdown));

        // Spending a second ticket 540 seconds into a 600-second period leaves the countdown under
        // a minute instead of restarting it.
        Wait(Period - 60);
        Player.TicketMoney--;
        Assert.Equal(("1/3", "0:59"), (Tickets, Countdown));

        Wait(60);
        Assert.Equal(("2/3", "10:00"), (Tickets, Countdown));

        Wait(Period);
        Assert.Equal(("3/3", null), (Tickets, Countdown));
    }

    /// <summary>
    /// The effect raises the maximum from 3 to 5. Half a period restores nothing and leaves 5:00.
    /// Once a full period has passed, the begun one counts too: 1.001 periods give 2 tickets and
    /// 2.5 give 3, up to the maximum. A timestamp in the future gives none and restarts the
    /// countdown.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5, "1/5", "5:00")]
    [InlineData(1, 1.001, "3/5", "10:00")]
    [InlineData(1, 2.5, "4/5", "10:00")]
    [InlineData(4, 2.5, "5/5", null)]
    [InlineData(2, -3, "2/5", "10:00")]
    public void A_bar_catches_up_on_the_time_without_one(int tickets, double periodsAway, string shown, string? countdown)
    {
        AddEffect(EEffectType.ticketMaxCount, 2);
        Player.TicketMoney = tickets;
        m_game.Tap("Store");
        Assert.Equal(EGameScreen.InAppStore, UIScreen.CurrentScreen!.ScreenType);

        Player.TicketLastTimestamp = Timestamp.Now - periodsAway * Period;
        UIScreen.OpenPreviousScreen();

        Assert.Equal((shown, countdown), (Tickets, Countdown));
    }

    /// <summary>
    /// Under an active bar 2.5 periods give 2 tickets, and a clock set back 3 periods takes none
    /// away. Either way a full countdown starts.
    /// </summary>
    [Theory]
    [InlineData(2.5, "2/3")]
    [InlineData(-3, "0/3")]
    public void A_jump_of_the_clock_under_an_active_bar_costs_no_ticket_and_stalls_nothing(double periods, string shown)
    {
        Player.TicketMoney = 0;

        Wait(periods * Period);

        Assert.Equal((shown, "10:00"), (Tickets, Countdown));
    }

    /// <summary>
    /// The duration effect takes 60 seconds off the 600, so 100 seconds later just under 440
    /// remain, shown as 7:19. Clearing the effects lowers the maximum for a moment, which must not
    /// cut the 5 tickets to 3.
    /// </summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(4, "7:19")]
    public void Rebuilding_the_effects_changes_neither_tickets_nor_countdown(int tickets, string? countdown)
    {
        AddEffects();
        Player.TicketMoney = tickets;
        Wait(100);

        EffectsManager.Instance.ClearEffects();
        AddEffects();
        m_game.Frame();

        Assert.Equal(($"{tickets}/5", countdown), (Tickets, Countdown));

        static void AddEffects()
        {
            AddEffect(EEffectType.ticketRestoreDuration, 60);
            AddEffect(EEffectType.ticketMaxCount, 2);
        }
    }

    [Fact]
    public void A_higher_maximum_starts_the_countdown_and_a_restore_time_of_zero_fills_the_tickets()
    {
        AddEffect(EEffectType.ticketMaxCount, 2);
        m_game.Frame();
        Assert.Equal(("3/5", "10:00"), (Tickets, Countdown));

        // An effect as long as the period itself leaves a restore time of zero, so tickets spent
        // afterwards are back without even a frame passing.
        AddEffect(EEffectType.ticketRestoreDuration, Period);
        m_game.Frame();
        Assert.Equal(("5/5", null), (Tickets, Countdown));

        Player.TicketMoney -= 3;
        Assert.Equal(("5/5", null), (Tickets, Countdown));
    }

    /// <summary>
    /// The owner is a new object that is not kept, so tests drop these effects with ClearEffects.
    /// </summary>
    private static void AddEffect(EEffectType type, float amount) =>
        EffectsManager.Instance.AddEffect(new object(), new EffectInfo { type = type, modificator = amount });

    private string Text(string path) => m_bar.Find(path)!.Require<Label>().Text;

    /// <summary>
    /// The single frame after the shift lets the bar notice the new time; a negative value sets the
    /// clock back.
    /// </summary>
    private void Wait(double seconds)
    {
        m_game.ShiftWallClock(TimeSpan.FromSeconds(seconds));
        m_game.Frame();
    }
}
