/*
 * Checks the popup slips that list the bets of two modes: the Gem Bet with one bet and a fixed
 * prize, and the Streak with a run of bets and a growing bank. A test opens its slip with
 * ShowGemBet or ShowStreak, which stores the bets in the player's data and keeps the popup in
 * m_popup; Part, Rows and TextOf search below that popup and cannot be used earlier. The callbacks
 * given to the slip add a word to m_answers, so the list tells which answer came, in what order
 * and how often. Animations and closing delays move on only as the test plays time.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Tests.Game.Betting;

/// <summary>The slips of the Gem Bet and of the Streak.</summary>
public sealed class SpareCheckPopupTests : IDisposable
{
    private const string Body = "Window/Slip/Rows/Content/Body";
    /// <summary>
    /// Stored as the drawn prize before the slip opens, so the amount on it is known to the test.
    /// </summary>
    private const int GemPrize = 17;

    private readonly TestGame m_game = TestGame.AtFirstScreen();
    private readonly List<string> m_answers = [];
    private CheckBaseController m_popup = null!;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private static double Revenue => MainManager.Instance.City!.GetRevenuePerHour();

    /// <summary>
    /// Inactive children are left out and the list is built anew at each call, so an index counts
    /// the rows shown at that moment.
    /// </summary>
    private List<SceneObject> Rows => Part($"{Body}/Bets").GetChildrens(hideInactive: true);

    /// <summary>
    /// The cast throws when the open slip is a Gem Bet.
    /// </summary>
    private CheckBetMode3Controller Streak => (CheckBetMode3Controller)m_popup;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The third case skips the animation and must still end in the same state as the first.
    /// </summary>
    [Theory]
    [InlineData("+", true, "WON")]
    [InlineData("-", true, "MISSED")]
    [InlineData("+", false, "WON")]
    public void A_decided_gem_bet_reaches_the_payout_and_offers_the_double_only_after_a_right_guess(
        string sign, bool isAnimate, string verdict)
    {
        var isRight = sign == "+";
        ShowGemBet(Bets.Series(sign)[0], isAnimate: isAnimate);
        var (collect, multiply) = (Part("Window/Offers/Collect"), Part("Window/Offers/Multiply"));
        // Stops at the first frame in which either button is active, so one that came a frame
        // later would fail the next check.
        m_game.PlayUntil(() => collect.Active || multiply.Active);

        // Both come in the same frame.
        Assert.Equal((true, isRight), (collect.Active, multiply.Active));
        Assert.Equal(GemPrize.ToString(), TextOf("Window/Prize/Amount"));
        Assert.Equal((verdict, isRight), (TextOf("Window/Prize/Verdict"), Part("Window/Prize/Reached").Active));
        // At the payout line no bet row is current any more, so the frame around a row has to be
        // gone.
        Assert.False(Part($"{Body}/Frame").Active);
        Assert.Equal(PayoutY(), Part($"{Body}/Arrow").Rect.AnchoredPosition.Y, tolerance: 2f);

        // Only the offers answer now.
        m_game.Play(0.5);
        m_game.Tap("Window/Close");
        m_game.TapAt(m_game.PointOf("Window/Slip"));
        m_game.Tap("Offers/Collect");
        // The taps on Close and on the slip would each have added a close, so a single claim shows
        // that they were ignored.
        Assert.Equal(["claim"], m_answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pending_gem_bet_points_at_its_row_and_closes_itself_only_when_asked_to(bool autoClose)
    {
        ShowGemBet(new BetInfo { Guess = BetChoice.LeftWin }, autoClose: autoClose);
        // 2.9 seconds here and 0.3 below lie on either side of three seconds, the moment at which
        // the slip closes itself when asked to.
        m_game.Play(2.9);

        var row = Assert.Single(Rows);
        Assert.Equal("?", string.Concat(Rows.Select(MarkOf)));
        Assert.Equal(row.Rect.AnchoredPosition.Y, Part($"{Body}/Arrow").Rect.AnchoredPosition.Y, tolerance: 0.01f);
        Assert.Empty(m_answers);

        m_game.Play(0.3);
        Assert.Equal(autoClose ? ["close"] : [], m_answers);
        Assert.False(Part("Window/Offers/Collect").Active);
    }

    /// <summary>
    /// A backTo of -1 stands for a plain tap. Any other value is the distance from the starting
    /// point at which the finger is lifted: 4 still closes the slip, 30 does not.
    /// </summary>
    [Theory]
    [InlineData("gem bet", -1, true)]
    [InlineData("gem bet", 4, true)]
    [InlineData("gem bet", 30, false)]
    [InlineData("streak", -1, true)]
    [InlineData("streak", 4, true)]
    [InlineData("streak", 30, false)]
    public void A_tap_on_the_list_closes_the_slip_and_a_scroll_does_not_unless_it_ends_where_it_began(
        string slip, int backTo, bool closes)
    {
        if (slip == "streak")
            ShowStreak("+-+");
        else
            ShowGemBet(new BetInfo { Guess = BetChoice.RightWin });

        m_game.Play(0.5);
        var point = m_game.PointOf("Window/Slip");
        if (backTo < 0)
        {
            m_game.TapAt(point);
        }
        else
        {
            m_game.PressAt(point);
            // The finger first travels 120 away, so the case that returns to 4 shows that the
            // place of release decides, not the farthest point reached.
            m_game.MoveTo(point + new Vector2(0, 120));
            m_game.MoveTo(point + new Vector2(0, backTo));
            m_game.Release();
        }

        Assert.Equal(closes ? ["close"] : [], m_answers);
    }

    [Theory]
    [InlineData("gem bet")]
    [InlineData("streak")]
    public void Without_bets_a_slip_lists_nothing_and_still_closes_at_a_tap(string slip)
    {
        if (slip == "streak")
            ShowStreak("");
        else
            ShowGemBet(bet: null);

        m_game.Play(0.5);
        // The holder of the rows itself is switched off when there are no bets, not just left
        // empty.
        Assert.False(Part($"{Body}/Bets").Active);

        m_game.Tap("Window/Slip");
        Assert.Equal(["close"], m_answers);
    }

    /// <summary>
    /// At most the five latest bets are listed, followed by three coming ones. Seven bets "++-++++"
    /// therefore begin at number 3: five marks "-++++" for 3 to 7, then "???" for 8 to 10. The wins
    /// count the whole run, 6 here, including those scrolled off the list.
    /// </summary>
    [Theory]
    [InlineData("++", "1 2 3 4 5", "++???", 2)]
    [InlineData("-", "1 2 3 4", "-???", 0)]
    [InlineData("-+", "1 2 3 4 5", "-+???", 1)]
    [InlineData("++-++++", "3 4 5 6 7 8 9 10", "-++++???", 6)]
    [InlineData("++?", "1 2 3 4 5 6", "++????", 2)]
    public void A_streak_lists_its_latest_bets_then_the_next_ones_each_with_the_bank_after_it(
        string bets, string numbers, string marks, int wins)
    {
        ShowStreak(bets);
        // A single frame leaves no time for a glide, so the arrow has to be placed straight away.
        m_game.Frame();

        // The arrow stands at once on the latest bet.
        var latest = Rows[Math.Min(bets.Length, GameConstants.Mode3_CheckLastBetsCount) - 1].Rect.AnchoredPosition.Y;
        // The latest bet's row is the last of those already made: two bets give index 1, seven
        // bets are cut to five and give index 4.
        Assert.Equal(latest, Part($"{Body}/Arrow").Rect.AnchoredPosition.Y, tolerance: 0.01f);
        Assert.Equal(latest, Part($"{Body}/Frame").Rect.AnchoredPosition.Y, tolerance: 0.01f);

        m_game.Play(1);
        Assert.Equal(numbers, string.Join(" ", Rows.Select(row => TextOf(row, "Number"))));
        Assert.Equal(marks, string.Concat(Rows.Select(MarkOf)));
        // A row's bank follows from its number alone, whether its bet was won, lost or is still to
        // come.
        Assert.Equal(numbers.Split(' ').Select(number => Coins(int.Parse(number))), Rows.Select(row => TextOf(row, "Bank/Amount")));

        // The bank of the whole slip follows from the wins instead: for "++-++++" row 7 shows the
        // bank of 7 and the window that of 6. Without wins the text is a plain +0, not the
        // formula's result.
        var bank = wins == 0 ? "+0" : Coins(wins);
        Assert.Equal((bank, $"{wins}"), (TextOf("Window/Bank/Amount"), TextOf("Window/Bank/Progress/Counter")));
    }

    [Theory]
    [InlineData("+-", "Cross")]
    [InlineData("-+", "Tick")]
    [InlineData("++?", "")]
    public void Only_the_latest_streak_bet_is_stamped_aloud(string bets, string sound)
    {
        ShowStreak(bets);
        m_game.Play(1);

        // Other sounds are filtered out and the names joined, so a second stamp would show as a
        // longer string, such as TickCross for "+-".
        var stamps = m_game.SoundsStarted.Select(Path.GetFileName).Where(name => name is "Tick" or "Cross");
        Assert.Equal(sound, string.Concat(stamps));
    }

    [Fact]
    public void Moving_on_to_the_next_bet_glides_the_arrow_there_and_then_closes_the_streak_after_three_seconds()
    {
        ShowStreak("+++");
        m_game.Play(0.5);
        Streak.SelectNextBet();
        // Three bets are made, so index 2 is the latest and index 3 the first of the coming ones.
        var (next, latest) = (Rows[3], Rows[2]);

        // At once, with no pause on the bet before.
        m_game.Play(0.4);
        var halfway = (next.Rect.AnchoredPosition.Y + latest.Rect.AnchoredPosition.Y) / 2;
        // Y falls from row to row, so a smaller value than the midpoint means the arrow has
        // covered more than half of the way.
        Assert.True(Part($"{Body}/Arrow").Rect.AnchoredPosition.Y < halfway);

        // 2.4 seconds have passed since the move after this, and 3.1 after the last wait, so the
        // close has to fall between them.
        m_game.Play(2);
        Assert.Equal(next.Rect.AnchoredPosition.Y, Part($"{Body}/Arrow").Rect.AnchoredPosition.Y, tolerance: 2f);
        Assert.Equal(next.Rect.AnchoredPosition.Y, Part($"{Body}/Frame").Rect.AnchoredPosition.Y, tolerance: 2f);
        // The current row is set in larger type than the one just left.
        Assert.True(SizeOf(next, "Bank/Amount") > SizeOf(latest, "Bank/Amount"));
        Assert.True(SizeOf(next, "Number") > SizeOf(latest, "Number"));
        Assert.Empty(m_answers);

        m_game.Play(0.7);
        Assert.Equal(["close"], m_answers);
    }

    [Fact]
    public void Resetting_the_current_streak_bet_shows_it_undecided()
    {
        ShowStreak("+-");
        m_game.Play(1);
        Streak.ResetCurrentBet();
        m_game.Frame();

        // Only the first two rows are compared, since the coming bets below them carry question
        // marks as well.
        Assert.Equal("+?", string.Concat(Rows.Take(2).Select(MarkOf)));
        Assert.False(Rows[1].Find("LeftPick")!.Active || Rows[1].Find("RightPick")!.Active);
    }

    [Theory]
    [InlineData(true, "WON")]
    [InlineData(false, "MISSED")]
    public void A_streak_payout_gives_the_verdict_and_offers_both_buttons_at_once(bool softRewardSuccess, string verdict)
    {
        ShowStreak("+++");
        m_game.Play(0.5);
        // The call is not awaited: its animation needs the frames that PlayUntil plays next. The
        // bets are "+++" in both cases, so the verdict must come from softRewardSuccess and not
        // from the marks.
        Streak.SelectPayout(isAnimate: true, softRewardSuccess, hardRewardSuccess: false).Forget();
        var (collect, multiply) = (Part("Window/Offers/Collect"), Part("Window/Offers/Multiply"));
        m_game.PlayUntil(() => collect.Active || multiply.Active);

        Assert.Equal((true, softRewardSuccess), (collect.Active, multiply.Active));
        Assert.Equal((verdict, softRewardSuccess), (TextOf("Window/Bank/Verdict"), Part("Window/Bank/Reached").Active));
        Assert.Equal(PayoutY(), Part($"{Body}/Arrow").Rect.AnchoredPosition.Y, tolerance: 2f);
        Assert.False(Part($"{Body}/Frame").Active);
    }

    [Fact]
    public void Clearing_a_streak_ends_the_tournament_and_takes_back_the_lent_parts()
    {
        // A tournament, an active room and a lent part are set up by hand although the slip is a
        // streak's, because ClearData has to wipe these too. The room marked as purchased must
        // also be the active one.
        var room = Player.Mode1Data.GetRoomProfileDataDict().First();
        room.Value.RoomState = ERoomState.UnlockedAndPurchased;
        Player.Mode1Data.ActiveRoomId = room.Key;
        Player.Mode1Data.Tournament.Bets.AddRange(Bets.Series("+-"));
        Player.Data.Add(new EquipmentVolatileData { Id = 1 });
        Player.GameMode = EGameMode.Mode3;
        // Opened after the other state is in place, and with one bet of its own.
        ShowStreak("+");

        Streak.ClearData();

        Assert.Empty(Player.Mode1Data.Tournament.Bets);
        Assert.Empty(Player.Data);
        Assert.Equal((Mode1Data.NoRoom, ERoomState.UnlockedNotPurchased), (Player.Mode1Data.ActiveRoomId, room.Value.RoomState));
        Assert.Equal(EGameMode.None, Player.GameMode);
    }

    /// <summary>
    /// Takes a bet's number for a row and the number of wins for the window, and reads the city's
    /// revenue at the moment of the call.
    /// </summary>
    private static string Coins(int betNumber) =>
        GameStrings.GetMoneyCountLocalizedString(GameFormulas.CalcMode3Reward(betNumber, Revenue));

    private static string TextOf(SceneObject root, string path) => root.Find(path)!.Require<Label>().Text;

    private static float SizeOf(SceneObject root, string path) => root.Find(path)!.Require<Label>().Size;

    /// <summary>
    /// Gives back the signs that Bets.Series takes, so joined marks can be compared with the string
    /// a run was made from. A row with neither tick nor cross counts as undecided.
    /// </summary>
    private static char MarkOf(SceneObject row) =>
        row.Find("Mark/Tick")!.Active ? '+' : row.Find("Mark/Cross")!.Active ? '-' : '?';

    private string TextOf(string path) => TextOf(m_popup.Owner, path);

    private SceneObject Part(string path) => m_popup.Owner.Find(path)!;

    /// <summary>Where the arrow stands at the payout line: the top of that line.</summary>
    private float PayoutY()
    {
        // The position is the middle of the line, so half its height is added: a line at -200 that
        // is 40 high gives -180.
        var line = Part($"{Body}/Payout").Rect;
        return line.AnchoredPosition.Y + line.Size.Y / 2;
    }

    /// <summary>As the Gem Bet keeps it: the period's one bet, with its prize drawn.</summary>
    private void ShowGemBet(BetInfo? bet, bool autoClose = false, bool isAnimate = true)
    {
        // Prize and bet are stored before Show. A null bet gives the slip an empty list, while the
        // player's data still holds a blank BetInfo instead of null.
        Player.Mode2Data.ChosenHardReward = GemPrize;
        Player.Mode2Data.BetInfo = bet ?? new BetInfo();
        m_popup = CheckBetMode2Controller.Show(
            bet is null ? [] : [bet], new RoomCardSO(), Player, autoClose, isAnimate,
            () => m_answers.Add("claim"), () => m_answers.Add("close"), () => m_answers.Add("advert"));
    }

    private void ShowStreak(string bets)
    {
        // The slip gets a list of its own holding the same bet objects as the player's data.
        Player.Mode3Data.BetsMade = [.. Bets.Series(bets)];
        m_popup = CheckBetMode3Controller.Show(
            [.. Player.Mode3Data.BetsMade], new RoomCardSO(), Player,
            () => m_answers.Add("claim"), () => m_answers.Add("close"), () => m_answers.Add("advert"));
    }
}
