/*
 * Opens the betting slip on made-up series of bets and checks its rows, arrow, goals, result and
 * buttons. In a series, + is a bet won, - one lost and ? one undecided. Show creates the slip and
 * stores it in m_popup, which Part and Rows read, so it has to run before them. The slip's three
 * callbacks only add a word to m_answers, and the tests compare that list to see which answers
 * were given and in what order.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Town;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Betting;

public sealed class BettingSlipTests : IDisposable
{
    private const string Body = "Window/Slip/Rows/Content/Body";

    private readonly TestGame m_game = TestGame.AtFirstScreen();
    private readonly List<string> m_answers = [];
    private CheckBetMode1Controller m_popup = null!;

    private List<SceneObject> Rows => Part($"{Body}/Bets").GetChildrens(hideInactive: true);

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Counting stops at the question mark, so the last + of "+-?+" is left out and the result is
    /// one won, one lost. The third number is the length of the whole series.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("++-", 2, 1)]
    [InlineData("+-?+", 1, 1)]
    public void Bets_are_counted_up_to_the_first_undecided_one(string bets, int wins, int loses) =>
        Assert.Equal((wins, loses, bets.Length), CheckBaseController.GetWinLoseData(Bets.Series(bets)));

    [Theory]
    [InlineData("?", 3)]
    [InlineData("+-?", 5)]
    [InlineData("-++?", 10)]
    [InlineData("+-++--+-+?", 10)]
    [InlineData("+-++--+-+-+?", 13)]
    public void The_rows_stand_in_order_and_the_arrow_ends_on_the_pending_bet_in_sight(string bets, int games)
    {
        Show(bets, games);
        m_game.Play(2.4);

        Assert.Equal(Enumerable.Range(1, games).Select(number => $"{number}"), Rows.Select(row => TextOf(row.Find("Number")!)));
        // Games without a bet look like undecided ones, so "+-?" over five games reads "+-???".
        Assert.Equal(bets.PadRight(games, '?'), string.Concat(Rows.Select(MarkOf)));
        // Sorting is stable, so the lists are equal as long as no row stands higher than the one
        // before it.
        Assert.Equal(Rows.OrderByDescending(row => row.Position.Y), Rows);

        // The move runs out of time just short of its target.
        var pending = Rows[bets.Length - 1].Rect;
        Assert.Equal(pending.AnchoredPosition.Y, Part($"{Body}/Arrow").Rect.AnchoredPosition.Y, tolerance: 2f);
        Assert.Equal(pending.AnchoredPosition.Y, Part($"{Body}/Frame").Rect.AnchoredPosition.Y, tolerance: 2f);

        var view = Part("Window/Slip").Rect.WorldArea;
        // The pending row and the one before it must lie fully inside the view. With a single bet
        // there is only the one row to check.
        foreach (var row in Rows.Take(bets.Length).TakeLast(2))
            Assert.True(row.Rect.WorldArea.Min.Y >= view.Min.Y && row.Rect.WorldArea.Max.Y <= view.Max.Y);

        // However long the list, the payout line is read whole.
        var payout = Part($"{Body}/Payout/Line/Label").Rect.WorldArea;
        var rows = Part("Window/Slip/Rows").Rect.WorldArea;
        Assert.True(payout.Min.Y >= rows.Min.Y && payout.Max.Y <= rows.Max.Y, $"PAYOUT stands at {payout}, the rows are seen in {rows}.");
    }

    [Fact]
    public void A_row_scrolled_under_the_heading_takes_its_arrow_along()
    {
        Show("+-+-+?", games: 10);
        m_game.Play(2.4);
        // Scrolling to the bottom pushes the upper rows, and the arrow with them, up towards the
        // heading.
        Part("Window/Slip").Require<ScrollView>().VerticalPosition = 0;
        m_game.Frames(2);

        var heading = Part("Window/Slip/Heading").Rect.WorldArea;
        // The clip is read from the draw list, since the arrow's own rectangle would not tell
        // whether it is cut off.
        var arrow = new DrawList().Collect().ToArray().Single(item => item.Drawable.Owner.Name == "Tip");
        Assert.True(arrow.State.Clip is { } clip && clip.Max.Y <= heading.Min.Y + 0.001f, $"The arrow is cut off at {arrow.State.Clip}, the heading starts at {heading}.");
    }

    /// <summary>
    /// The stamp follows the bet before the question mark: won gives Tick, lost gives Cross.
    /// Without animation there is no sound.
    /// </summary>
    [Theory]
    [InlineData("-+?", true, "Tick")]
    [InlineData("+-?", true, "Cross")]
    [InlineData("+-?", false, "")]
    public void Only_the_bet_just_decided_is_stamped_aloud(string bets, bool isAnimate, string sound)
    {
        Show(bets, isAnimate: isAnimate);
        m_game.Play(2.4);

        // Other sounds are filtered out by file name. A stamp heard twice would read "TickTick"
        // and fail.
        var stamps = m_game.SoundsStarted.Select(Path.GetFileName).Where(name => name is "Tick" or "Cross");
        Assert.Equal(sound, string.Concat(stamps));
    }

    [Fact]
    public void The_goals_show_the_prizes_with_the_citys_bonus_and_the_progress()
    {
        // Other effects would change the sums below, so only the two added here may be active.
        EffectsManager.Instance.ClearEffects();
        EffectsManager.Instance.AddEffect(this, new() { type = EEffectType.betRewardHard, modificator = 30 });
        EffectsManager.Instance.AddEffect(this, new() { type = EEffectType.betRewardSoft, modificator = 50 });
        Show("+-+?");

        // The room pays 20 percent of an hour's revenue, and a bonus of 50 percent makes that 0.3.
        // The 5 gems with 30 percent more come to 6.5 and are shown as 6.
        var coins = GameStrings.GetMoneyCountLocalizedString(0.3 * MainManager.Instance.City!.GetRevenuePerHour());
        // With no revenue both texts would be equal and the check of the bonus would prove
        // nothing.
        Assert.NotEqual(GameStrings.GetMoneyCountLocalizedString(0), coins);
        string[] labels =
            ["Score/Counter", "CoinGoal/Amount", "CoinGoal/Progress/Counter", "GemGoal/Amount", "GemGoal/Progress/Counter"];
        Assert.Equal(["2/5", $" + {coins}", "2/3", " + 6", "2/4"], labels.Select(path => TextOf(Part($"Window/{path}"))));
    }

    [Fact]
    public void The_close_button_works_once_the_arrow_has_arrived()
    {
        Show("+?");
        // The arrow is still on its way after half a second, so this tap must be lost and not
        // remembered for later.
        m_game.Play(0.5);
        m_game.Tap("Window/Close");
        Assert.Empty(m_answers);

        m_game.Play(5);
        Assert.Empty(m_answers);
        m_game.Tap("Window/Close");
        Assert.Equal(["close"], m_answers);
    }

    /// <summary>
    /// The slip is still open after 2.8 seconds and closed after 3.2, so the three seconds run from
    /// its opening and not from the arrow's arrival.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_slip_closes_itself_after_three_seconds_unless_the_player_scrolls_it(bool scrolls)
    {
        Show("++-?", games: 10, autoClose: true);
        m_game.Play(2.4);
        if (scrolls)
            m_game.Scroll("Window/Slip", 1);

        m_game.Play(0.4);
        Assert.Empty(m_answers);
        m_game.Play(0.4);
        Assert.Equal(scrolls ? [] : ["close"], m_answers);
    }

    /// <summary>
    /// Four bets won reach both goals, three only the goal set at 3, and two neither. A prize not
    /// won takes no time: the offer comes at 1.3 seconds instead of 1.9.
    /// </summary>
    [Theory]
    [InlineData("++++-", 3, 4, "Coins 0.7, Gems 1.3, Offer 1.9, Claim 3.2")]
    [InlineData("+-+-+", 3, 4, "Coins 0.7, Offer 1.3, Claim 2.6")]
    [InlineData("+-+-+", 4, 3, "Gems 0.6, Offer 1.2, Claim 2.5")]
    [InlineData("+---+", 3, 4, "Failed 0.0, Continue 0.0")]
    public void The_result_reveals_what_was_won_step_by_step(string bets, int coinGoal, int gemGoal, string timeline)
    {
        Show(bets, isAnimate: false, coinGoal: coinGoal, gemGoal: gemGoal);
        m_game.PlayUntil(() => Part("Result").Active);

        string[] paths = ["Prizes/Coins", "Prizes/Gems", "Offer", "Claim", "Failed", "Continue"];
        var parts = paths.Select(path => Part($"Result/{path}")).ToList();
        List<string> seen = [];
        // Frames of 0.01 seconds are fine enough for times given to a tenth. A part is noted in
        // the first frame that shows it and then removed, so it is listed once.
        for (var start = Time.Real; Time.Real < start + 4; m_game.Frame(0.01))
        {
            var moment = FormattableString.Invariant($"{Time.Real - start:0.0}");
            seen.AddRange(parts.Where(part => part.Active).Select(part => $"{part.Name} {moment}"));
            parts.RemoveAll(part => part.Active);
        }

        Assert.Equal(timeline, string.Join(", ", seen));
    }

    [Fact]
    public void A_prize_cannot_be_closed_away_and_is_claimed_only_once()
    {
        Show("+++++", autoClose: true);
        m_game.Play(0.5);
        m_game.Tap("Window/Close");
        // Neither the earlier tap on Close nor the automatic closing may take away a prize that is
        // still unclaimed.
        m_game.Play(6);
        Assert.False(m_game.CanTap("Continue"));

        // An advert that fails leaves both offers open.
        foreach (var button in (string[])["Double", "Double", "Claim", "Claim", "Double"])
            m_game.Tap(button);

        // The first Claim ends both offers, so the second Claim and the last Double add nothing.
        Assert.Equal(["advert", "advert", "claim"], m_answers);
    }

    [Fact]
    public void A_lost_tournament_offers_only_the_way_out()
    {
        Show("-----");
        m_game.Play(6);
        Assert.False(m_game.CanTap("Claim") || m_game.CanTap("Double"));

        m_game.Tap("Continue");
        Assert.Equal(["close"], m_answers);
    }

    [Fact]
    public void The_tutorial_shows_the_whole_result_at_once_and_doubles_without_an_advert_sign()
    {
        TutorialManager.Instance.TutorialMode = true;
        Show("+++--");
        // Stops at the first frame that shows the result, so the parts checked next had no time to
        // appear one by one. Three bets won reach the coin goal but not the gem goal of 4.
        m_game.PlayUntil(() => Part("Result").Active);

        Assert.True(Part("Result/Prizes/Coins").Active && Part("Result/Claim").Active && !Part("Result/Prizes/Gems").Active);
        var face = Part("Result/Offer/Pulse/Double/Face");
        Assert.Equal("Free", Assert.Single(face.GetChildrens(hideInactive: true)).Name);

        m_game.Play(0.5);
        m_game.Tap("Double");
        // The button still answers through the advert callback, although its face shows only
        // "Free".
        Assert.Equal(["advert"], m_answers);
    }

    [Fact]
    public void Hiding_is_announced_once_and_ends_the_result_and_every_answer()
    {
        var announced = 0;
        CheckBaseController.OnCloseAction = () => announced++;
        Show("+++++");
        m_game.Play(1.2);

        m_popup.Hide();
        m_popup.Hide();
        // Calling the handler directly reaches past the hidden button, so the slip itself must
        // refuse to answer.
        m_popup.OnClaimButton();
        m_game.Play(6);

        Assert.Equal(1, announced);
        Assert.Empty(m_answers);
        // The result was under way when the slip was hidden, and it must not run on and play its
        // sound.
        Assert.DoesNotContain(m_game.SoundsStarted, sound => sound.EndsWith("Payout"));
    }

    /// <summary>
    /// Multiply is offered only when the coins were won, while Collect answers with a claim in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, "WON")]
    [InlineData(false, false, "MISSED")]
    public void The_payout_line_gives_the_verdicts_and_then_only_its_buttons_answer(bool isAnimate, bool hasCoins, string verdict)
    {
        Show("?", games: 10);
        m_popup.SelectPayout(isAnimate, hasCoins, hardRewardSuccess: false).Forget();
        m_game.Play(6);

        Assert.Equal((verdict, "MISSED"), (TextOf(Part("Window/CoinGoal/Verdict")), TextOf(Part("Window/GemGoal/Verdict"))));
        Assert.Equal(hasCoins, Part("Window/Multiply").Active);
        // The payout stands at the bottom of the list, so the slip has to scroll there by itself.
        Assert.Equal(0, Part("Window/Slip").Require<ScrollView>().VerticalPosition, tolerance: 0.01f);

        m_game.Tap("Window/Close");
        m_game.Tap("Window/Collect");
        Assert.Equal(["claim"], m_answers);
    }

    [Fact]
    public void Where_a_tap_on_the_list_closes_it_a_scroll_does_not()
    {
        Show("?", games: 10);
        m_game.Play(0.5);
        // The test connects the release handler itself. A drag of 100 units also ends in a
        // release, and the handler has to tell it from a tap.
        Part("Window/Slip").Require<PressDetector>().ReleaseAction = m_popup.OnScrollPointerUp;
        var point = m_game.PointOf("Window/Slip");

        m_game.Drag(point, point + new Vector2(0, 100));
        Assert.Empty(m_answers);
        m_game.TapAt(point);
        Assert.Equal(["close"], m_answers);
    }

    private static string TextOf(SceneObject label) => label.Require<Label>().Text;

    /// <summary>
    /// Turns a row's marks back into the signs of the series, so that the rows can be compared with
    /// the input as text.
    /// </summary>
    private static char MarkOf(SceneObject row) =>
        row.Find("Mark/Tick")!.Active ? '+' : row.Find("Mark/Cross")!.Active ? '-' : '?';

    private SceneObject Part(string path) => m_popup.Owner.Find(path)!;

    /// <summary>
    /// A series as long as the number of games and without a question mark is a finished
    /// tournament, which leads on to the result. Five games, a coin goal of 3 and a gem goal of 4
    /// apply unless a test says otherwise.
    /// </summary>
    private void Show(
        string bets, int games = 5, bool autoClose = false, bool isAnimate = true, int coinGoal = 3, int gemGoal = 4)
    {
        var room = new RoomCardSO
        {
            GamesCount = games,
            CorrectBidCountToWin = coinGoal,
            HowMuchToWinForHardMoney = gemGoal,
            SoftMoneyForCorrectBidsCountMatch = 20,
            HardMoneyForWin = 5,
        };
        m_popup = CheckBetMode1Controller.Show(
            Bets.Series(bets), room, MainManager.CurrentPlayer, autoClose, isAnimate,
            () => m_answers.Add("claim"), () => m_answers.Add("close"), () => m_answers.Add("advert"));
    }
}
