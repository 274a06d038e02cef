/*
 * Lists a tournament's bets in a popup and judges its coin and gem goals. Show creates the popup
 * and leaves the rest to Init, which writes the goals on both panels, fills the rows and then
 * picks one of three states: no bets, a bet still pending, or a finished tournament. The finished
 * state runs PlayResults, which travels to the payout, swaps m_mainPanel for m_resultPanel and
 * uncovers what was won. m_onClose holds the closing rule of the current state. The class pays
 * nothing itself: the claim, close and advert callbacks go to InitButtons.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;

namespace Torvane.Game.Betting;

/// <summary>A tournament's betting slip beside its two goals; after the last game, the prizes that were won.</summary>
public sealed class CheckBetMode1Controller : CheckBaseController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/CheckBetMode1Popup";

    // The pause before each step of the result.
    private const int SoftPrizePauseMs = 700;
    private const int HardPrizePauseMs = 600;
    private const int AdvertOfferPauseMs = 600;
    private const int ClaimOfferPauseMs = 1300;
    private const int HardVerdictPauseMs = 1000;

    /// <summary>The slip and the goals.</summary>
    [Wired] private SceneObject m_mainPanel = null!;
    [Wired] private Label m_winsCounterText = null!;
    [Wired] private Label m_softRewardText = null!;
    [Wired] private Label m_softRewardCounterText = null!;
    [Wired] private Label m_softResultText = null!;
    [Wired] private Image m_softSuccessBgImage = null!;
    [Wired] private Label m_hardRewardText = null!;
    [Wired] private Label m_hardRewardCounterText = null!;
    [Wired] private Label m_hardResultText = null!;
    [Wired] private Image m_hardSuccessBgImage = null!;

    /// <summary>Takes the main panel's place at the end, and repeats its score and amounts.</summary>
    [Wired] private SceneObject m_resultPanel = null!;
    [Wired] private Label m_finalScoreText = null!;
    [Wired] private SceneObject m_softRewardRoot = null!;
    [Wired] private Label m_softPrizeText = null!;
    [Wired] private SceneObject m_hardRewardRoot = null!;
    [Wired] private Label m_hardPrizeText = null!;
    [Wired] private SceneObject m_messageWin = null!;
    [Wired] private SceneObject m_messageFail = null!;
    [Wired] private Button m_claimRewardButton = null!;
    [Wired] private Button m_applyButton = null!;

    /// <summary>Lies two levels below the group that is shown and moved with it.</summary>
    [Wired] private Button m_viewAdsButton = null!;

    /// <summary>In the tutorial the doubling needs no advert, and has a place and a look of its own.</summary>
    [Wired] private SceneObject m_tutorialAdsBtnTransform = null!;
    [Wired] private SceneObject m_adBtnDesignMain = null!;
    [Wired] private SceneObject m_adBtnDesignTutor = null!;

    /// <summary>
    /// Null until ShowPendingBet or ShowEnd sets it. It is asked afresh at each read of
    /// IsCloseAvailable, so the answer can change while the popup is open.
    /// </summary>
    private Func<bool>? m_onClose;

    /// <summary>A slip without bets has no rule of its own, and may be closed.</summary>
    public override bool IsCloseAvailable => m_onClose?.Invoke() ?? true;

    private SceneObject AdGroup => m_viewAdsButton.Owner.Parent!.Parent!;

    public static CheckBetMode1Controller Show(
        BetInfo[] betInfos, RoomCardSO roomCardSO, EquipmentPlayerData equipmentPlayerData, bool autoClose, bool isAnimate,
        Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        var popup = m_AlertsManager.AddAlert<CheckBetMode1Controller>(TemplatePath);
        popup.Init(betInfos, roomCardSO, equipmentPlayerData, autoClose, isAnimate, onClaim, onClose, onWatchAd);
        return popup;
    }

    public void Init(
        BetInfo[] betInfos, RoomCardSO roomCardSO, EquipmentPlayerData equipmentPlayerData, bool autoClose, bool isAnimate,
        Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        m_mainPanel.Active = true;
        m_resultPanel.Active = false;
        InitButtons(onClaim, onClose, onWatchAd);

        var (wins, loses, total) = GetWinLoseData(betInfos);
        ShowGoals(roomCardSO, wins);
        FillRows(betInfos, roomCardSO.GamesCount);
        if (total == 0)
            return;

        // Undecided bets are taken to come last, so the number of decided ones is also the index
        // of the first pending row: 2 wins and 1 loss out of 4 select index 3. At the end each
        // goal is judged separately, and meeting its number is enough: where 3 and 5 wins are
        // asked for, 4 wins earn the coins but not the gems.
        if (wins + loses < total)
            ShowPendingBet(wins + loses, autoClose, isAnimate);
        else
            ShowEnd(wins >= roomCardSO.CorrectBidCountToWin, wins >= roomCardSO.HowMuchToWinForHardMoney);
    }

    /// <summary>
    /// Not awaited, so ShowEnd goes on to connect the result's buttons while the animation still
    /// runs.
    /// </summary>
    public void SetupResults(bool softResults, bool hardResults) => PlayResults(softResults, hardResults).Forget();

    /// <summary>
    /// Must read the base property: the override calls m_onClose, which can be this very method,
    /// and would recurse without end.
    /// </summary>
    public bool OnClose() => base.IsCloseAvailable;

    /// <summary>The end of a tournament is left only by the result's own buttons, so that no prize is lost.</summary>
    public bool OnLastClose() => false;

    public override async Task ResultAnimation(bool softRewardSuccess, bool hardRewardSuccess)
    {
        await base.ResultAnimation(softRewardSuccess, hardRewardSuccess);
        ShowVerdict(m_softResultText, m_softSuccessBgImage, softRewardSuccess);
        // The coin verdict stands alone for a second before the gem verdict joins it; the last
        // pause keeps both in view before an awaiting caller goes on.
        await Delay.Milliseconds(HardVerdictPauseMs, this);
        ShowVerdict(m_hardResultText, m_hardSuccessBgImage, hardRewardSuccess);
        await Delay.Milliseconds(ResultPauseMs, this);
    }

    private static void ShowVerdict(Label word, Image mark, bool isReached)
    {
        word.Text = Translate(isReached ? "CheckCompleted" : "CheckFailed");
        mark.Owner.Active = isReached;
    }

    /// <summary>
    /// One win count is set against three targets: 3 wins in a room of 7 games that asks for 4 and
    /// 6 read 3/7, 3/4 and 3/6. The verdicts start blank, and ResultAnimation fills them in.
    /// </summary>
    private void ShowGoals(RoomCardSO room, int wins)
    {
        var soft = EverboutMainMenu.GetSofReward(room);
        var hard = EverboutMainMenu.GetHardReward(room);

        m_winsCounterText.Text = m_finalScoreText.Text = $"{wins}/{room.GamesCount}";
        m_softRewardText.Text = m_softPrizeText.Text = $" + {GameStrings.GetMoneyCountLocalizedString(soft)}";
        m_hardRewardText.Text = m_hardPrizeText.Text = $" + {hard}";
        m_softRewardCounterText.Text = $"{wins}/{room.CorrectBidCountToWin}";
        m_hardRewardCounterText.Text = $"{wins}/{room.HowMuchToWinForHardMoney}";
        m_softResultText.Text = m_hardResultText.Text = "";
        m_softSuccessBgImage.Owner.Active = m_hardSuccessBgImage.Owner.Active = false;
    }

    private void FillRows(BetInfo[] bets, int gamesCount)
    {
        // A saved tournament can be longer than its room has since become.
        CreateRows(bets.Length == 0 ? 0 : Math.Max(gamesCount, bets.Length), bets);
        // Rows past the last bet have no entry in the second dictionary, so Setup gets the default
        // for them: 3 bets in a room of 5 games leave two such rows.
        foreach (var (index, row) in m_checkBetCellUIDictionary.Index())
            row.Setup(m_betInfoCheckBetCellUIDictionary.GetValueOrDefault(row), index + 1, isAnimate: false);
    }

    private void ShowPendingBet(int index, bool autoClose, bool isAnimate)
    {
        m_onClose = OnClose;
        SelectBetInfo(index, isAnimate).Forget();
        if (autoClose)
            StartAutoClose();
    }

    private void ShowEnd(bool softResults, bool hardResults)
    {
        m_onClose = OnLastClose;
        SetupResults(softResults, hardResults);
        m_claimRewardButton.Clicked = OnClaimButton;
        m_applyButton.Clicked = RequestClose;
        m_viewAdsButton.Clicked = OnWatchAdButton;
    }

    private async Task PlayResults(bool softResults, bool hardResults)
    {
        await TravelToPayout();

        var hasPrize = softResults || hardResults;
        // Whatever is revealed later is hidden before the result panel appears, so nothing flashes
        // up early. Without a prize the method stops after the swap, with only the apply button
        // and the fail message switched on.
        m_claimRewardButton.Owner.Active = AdGroup.Active = m_softRewardRoot.Active = m_hardRewardRoot.Active = false;
        m_applyButton.Owner.Active = m_messageFail.Active = !hasPrize;
        m_messageWin.Active = hasPrize;
        m_mainPanel.Active = false;
        m_resultPanel.Active = true;
        if (!hasPrize)
            return;

        if (TutorialManager.Instance.TutorialMode)
            ShowTutorialPrizes(softResults, hardResults);
        else
            await RevealPrizes(softResults, hardResults);
    }

    /// <summary>
    /// Shows everything in one step, without the pauses of RevealPrizes, and offers the claim
    /// together with the doubling.
    /// </summary>
    private void ShowTutorialPrizes(bool softResults, bool hardResults)
    {
        m_softRewardRoot.Active = softResults;
        m_hardRewardRoot.Active = hardResults;
        AdGroup.Position = m_tutorialAdsBtnTransform.Position;
        AdGroup.Active = m_claimRewardButton.Owner.Active = m_adBtnDesignTutor.Active = true;
        m_adBtnDesignMain.Active = false;
    }

    /// <summary>
    /// Each pause comes before its item and the steps run in turn, so a missing prize shortens the
    /// whole sequence. With both prizes the coins appear after 700 ms, the gems at 1300, the advert
    /// offer at 1900 and the claim button at 3200; with coins alone the last two come at 1300 and
    /// 2600.
    /// </summary>
    private async Task RevealPrizes(bool softResults, bool hardResults)
    {
        if (softResults)
            await Reveal(m_softRewardRoot, SoftPrizePauseMs);

        if (hardResults)
            await Reveal(m_hardRewardRoot, HardPrizePauseMs);

        await Reveal(AdGroup, AdvertOfferPauseMs);
        await Reveal(m_claimRewardButton.Owner, ClaimOfferPauseMs);
    }

    private async Task Reveal(SceneObject target, int pauseMs)
    {
        await Delay.Milliseconds(pauseMs, this);
        target.Active = true;
    }
}
