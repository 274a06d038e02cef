using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>The list of tournament rooms. While a tournament is running, it passes straight on to it.</summary>
public sealed class BetMode1Panel : UIScreen
{
    private const int ChainNotBegun = 0;
    private const int FirstChangeableRoomId = 1;
    private const int ChangeableCardPosition = 1;

    /// <summary>The last tutorial step that needs the tutorial room's card.</summary>
    private const int TutorialRoomStep = 16;

    [Wired] private Button m_backButton = null!;
    [Wired] private ScrollView m_scrollRect = null!;

    /// <summary>Holds the cards; its row layout makes it as wide as they are.</summary>
    [Wired] private UiRect m_contentTransform = null!;

    [Wired] private RoomCardUI m_roomCardPrefab = null!;

    private readonly DictInt2RoomCarUI m_cardsDict = [];
    private GameDatabase m_gameDatabase = null!;
    private ProfileData m_profileData = null!;

    private static Mode1Data Mode1 => MainManager.CurrentPlayer.Mode1Data;

    private bool TutorialNeedsItsRoom =>
        TutorialManager.Instance.Active && !m_profileData.TutorialProfileData.GetStatus(TutorialRoomStep);

    /// <summary>The mode is set on every way in: without it the tournament's fights would carry no bet.</summary>
    public static void OpenTournament()
    {
        MainManager.CurrentPlayer.GameMode = EGameMode.Mode1;
        Mode1.LastPlayedRoomId = Mode1.ActiveRoomId;
        OpenScreen(EGameScreen.EverboutMainMenu, isClosePrevious: true);
    }

    public override void Open()
    {
        base.Open();
        m_profileData = MainManager.CurrentProfile;
        if (Mode1.ActiveRoomId != Mode1Data.NoRoom)
        {
            OpenTournament();
            return;
        }

        LoadRoomData();
        if (!TutorialNeedsItsRoom)
            RemoveTutorialCard();
    }

    public void OnBackButton()
    {
        MainManager.CurrentPlayer.GameMode = EGameMode.None;
        OpenPreviousScreen(EGameScreen.EverboutStartMenu);
    }

    /// <summary>Adds the cards that are missing, and removes that of a changeable room which has given way.</summary>
    public void LoadRoomData()
    {
        if (Mode1.ChangeableRoomId == ChainNotBegun
            && (!TutorialManager.Instance.Active || MainManager.Instance.MainTutorialCompleted()))
            Mode1.ChangeableRoomId = FirstChangeableRoomId;

        if (MainManager.Instance.GameType != EGameType.Everbout)
            return;

        foreach (var room in OrderedRooms())
        {
            if (!m_profileData.DbgProfileData.RoomExist(room.Id))
                m_profileData.DbgProfileData.AddRoom(room.Id, default);

            if (m_cardsDict.ContainsKey(room.Id))
            {
                if (HasGivenWay(room))
                    RemoveCard(room.Id);
            }
            else if (IsOffered(room))
            {
                AddCard(room);
            }
        }

        ScrollToLastPlayedRoom();
    }

    protected override void OnCreate() => m_gameDatabase = GameDatabase.Instance;

    protected override void OnEnable()
    {
        m_backButton.Clicked += OnBackButton;

        // The bet screens put up the arena's walls and bounds; come back from one, the list stands over the open yard as it
        // does from the hub.
        MainManager.Instance.BattleField.SetWallsVisible(false);
    }

    protected override void OnDisable() => m_backButton.Clicked -= OnBackButton;

    private static bool HasGivenWay(RoomCardSO room) =>
        room.ChangeableRoom && Mode1.ChangeableRoomId != room.Id && Mode1.ChangeableRoomId != Mode1Data.NoRoom;

    private static bool IsOffered(RoomCardSO room)
    {
        if (room.TutorialRoom && Mode1.TutorialRoomPassed)
            return false;

        var endsFinishedChain = Mode1.ChangeableRoomId == Mode1Data.NoRoom && room.NextRoomId == Mode1Data.NoRoom;
        return !room.ChangeableRoom || Mode1.ChangeableRoomId == room.Id || endsFinishedChain;
    }

    private List<RoomCardSO> OrderedRooms() =>
        [.. Mode1.GetRoomProfileDataDict().Keys.Select(m_gameDatabase.GetRoomReadonlyData).OrderBy(room => room.Order)];

    private void AddCard(RoomCardSO room)
    {
        var card = m_roomCardPrefab.Instantiate(m_contentTransform.Owner);
        card.Owner.Name = $"Room{room.Id}";
        if (room.ChangeableRoom)
            card.Owner.SiblingIndex = ChangeableCardPosition;

        card.Init(room, Mode1.GetRoomProfileData(room.Id));
        m_cardsDict.Add(room.Id, card);
    }

    private void RemoveCard(int roomId)
    {
        // It lives until the end of the frame, and must take no room in the row meanwhile.
        var card = m_cardsDict[roomId].Owner;
        card.Active = false;
        card.Destroy();
        m_cardsDict.Remove(roomId);
    }

    private void RemoveTutorialCard()
    {
        if (m_cardsDict.Values.Where(card => card.RoomReadonlyData.TutorialRoom).ToList() is not [var tutorialCard])
            return;

        RemoveCard(tutorialCard.RoomReadonlyData.Id);
        ScrollToLastPlayedRoom();
    }

    private void ScrollToLastPlayedRoom()
    {
        if (Mode1.LastPlayedRoomId == Mode1Data.NoRoom)
            return;

        var rooms = OrderedRooms();
        var index = rooms.FindIndex(room => room.Id == Mode1.LastPlayedRoomId);
        var cardsBefore = rooms.Take(index).Count(room => m_cardsDict.ContainsKey(room.Id));

        // The index counts rooms without a card too, and alone would carry the room out of view.
        m_scrollRect.HorizontalPosition = Math.Min((index + 1f) / m_cardsDict.Count, PositionPast(cardsBefore));
    }

    /// <summary>The scroll position at which so many cards have left the view.</summary>
    private float PositionPast(int cards)
    {
        var row = m_contentTransform.Owner.Require<RowLayout>();
        row.Rebuild();
        var pitch = row.Spacing + m_roomCardPrefab.Owner.Rect.SizeDelta.X;
        return cards * pitch / (m_contentTransform.Size.X - m_scrollRect.Viewport.Size.X);
    }
}
