using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Betting;

// How the tournament stands: the goal, the right guesses and the strip with a mark for each game.
public sealed partial class EverboutMainMenu
{
    /// <summary>The goal.</summary>
    [Wired] private Label? m_roundText;

    [Wired] private Label? m_rightBetsText;

    /// <summary>Holds the goal and the count of right guesses.</summary>
    [Wired] private SceneObject m_contentBetStatus = null!;

    /// <summary>The strip, which is as wide as its cells.</summary>
    [Wired] private RowLayout m_contentBetCellsFitter = null!;

    /// <summary>The hidden cell that the strip's cells are copies of.</summary>
    [Wired] private CheckBetCellMode1 m_baseBetCell = null!;

    /// <summary>Rings the cell of the game to come.</summary>
    [Wired] private SceneObject m_cursorTransform = null!;

    private readonly List<CheckBetCellMode1> m_betCells = [];

    public void UpdateUIData()
    {
        UpdateBetSelection();
        UpdateRoundsUI();
    }

    public void UpdateBetSelection()
    {
        if (Bets is [.., var last] && CarOf(last.Guess) is { } car)
            SetBetLight(car);
    }

    public void UpdateRoundsUI()
    {
        if (m_roundText is null)
            return;

        var texts = Platform.Translations;
        var goal = $"<size=100><color=#ffff00ff>{GetRoomReadOnlyData().CorrectBidCountToWin}</color></size>";
        m_roundText.Text = $"{texts.Translate("TaskToWin_01")}{goal} {texts.Translate("TaskToWin_02")}";
        m_rightBetsText?.Text = $"{GetWinLoseData([.. Bets]).Wins}";
    }

    private void SetupCheckBet(List<BetInfo> betInfos, RoomCardSO roomCardSO)
    {
        if (betInfos.Count == 0)
            return;

        ShowCells(roomCardSO.GamesCount);
        CheckBetCellMode1? next = null;
        for (var game = 0; game < roomCardSO.GamesCount; game++)
        {
            var bet = betInfos.ElementAtOrDefault(game);
            var isReceived = bet is { Result: not BetChoice.None };
            m_betCells[game].Setup(game + 1, isReceived, isWon: isReceived && bet!.Guess == bet.Result);
            if (!isReceived)
                next ??= m_betCells[game];
        }

        if (next is null)
            return;

        m_cursorTransform.SetParent(next.Owner, keepWorldPlacement: false);
        m_cursorTransform.LocalPosition = Vector2.Zero;
    }

    private void ShowCells(int count)
    {
        while (m_betCells.Count < count)
            m_betCells.Add(m_baseBetCell.Instantiate(m_contentBetCellsFitter.Owner));

        for (var i = 0; i < m_betCells.Count; i++)
            m_betCells[i].Owner.Active = i < count;
    }

    private void ShowProgress(bool isShown) => m_contentBetStatus.Active = m_contentBetCellsFitter.Owner.Active = isShown;
}
