/*
 * Builds a table of win rates from the debug records in the player's profile. Open empties the
 * screen through Clear, which starts a routine that calls Fill after a short delay; Fill then
 * creates the columns, writes their lines and adds up the totals. m_roomObjectList ties the two
 * together: a column must be entered there, or the next Clear will not destroy it. The clear
 * button wipes the records first and then takes the same path through Open.
 */
using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>The developer's statistics of tournaments: a column for each room, a line for each tournament played there.</summary>
public sealed class DebugMode1StatPanel : UIScreen
{
    public const string NoGamesText = "No played games";
    public const string SummaryFormat = "played={0} wins={1} winPercent={2}";
    public const string LineFormat = "{0}. played={1} wins={2} loses={3} winPercent={4}";

    /// <summary>Seconds between emptying the columns and filling them again.</summary>
    private const float RefillDelay = 0.2f;

    private const string NoGamesPercent = "0%";

    /// <summary>Its width is the stride of the columns.</summary>
    [Wired] private DbgMode1StatRoom m_roomPrefab = null!;

    /// <summary>Scrolls sideways; it grows to fit the columns.</summary>
    [Wired] private UiRect m_contentTransform = null!;

    [Wired] public Button ClearStatsButton { get; private set; } = null!;

    [Wired] public Button BackButton { get; private set; } = null!;

    /// <summary>Sums up all rooms.</summary>
    [Wired] private Label m_generalInfoText = null!;

    private readonly List<DbgMode1StatRoom> m_roomObjectList = [];

    public IReadOnlyList<DbgMode1StatRoom> Rooms => m_roomObjectList;

    public string GeneralInfo => m_generalInfoText.Text;

    /// <summary>Wins as a share of games, cut (not rounded) to hundredths of a percent.</summary>
    public static string GetFormatedStats(int gamesPlayed, int wins)
    {
        // Needs gamesPlayed above zero; both callers here test for that first. The cast drops what
        // lies beyond the second decimal: 2 wins in 3 games give 6666.67, cut to 6666, then 66.66.
        // The decimal sign follows the current culture.
        var share = (int)((float)wins / gamesPlayed * 10000) / 100f;
        return share.ToString(CultureInfo.CurrentCulture) + "%";
    }

    public override void Open()
    {
        base.Open();
        Clear(Fill);
    }

    public void OnBackButton() => OpenPreviousScreen(EGameScreen.MainMenu);

    public void OnClearStatsButton()
    {
        MainManager.Instance.GetProfileSmart().Data.DbgProfileData.ClearRooms();
        Open();
    }

    /// <summary>
    /// With null the columns go and nothing refills them. The general summary and the content's
    /// width keep their old values until Fill runs.
    /// </summary>
    public void Clear(Action? onFinished)
    {
        foreach (var room in m_roomObjectList)
            room.Owner.Destroy();
        m_roomObjectList.Clear();

        if (onFinished is not null)
            StartRoutine(CommonCoroutines.WaitSecs(RefillDelay, onFinished));
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without it, enabling the screen again would make
        // one click run the handler twice.
        ClearStatsButton.Clicked += OnClearStatsButton;
        BackButton.Clicked += OnBackButton;
    }

    protected override void OnDisable()
    {
        ClearStatsButton.Clicked -= OnClearStatsButton;
        BackButton.Clicked -= OnBackButton;
    }

    private static string Summary(int played, int wins) =>
        played <= 0 ? NoGamesText : string.Format(CultureInfo.CurrentCulture, SummaryFormat, played, wins, GetFormatedStats(played, wins));

    private void Fill()
    {
        var profile = MainManager.Instance.GetProfileSmart().Data;
        var stats = profile.DbgProfileData.RoomsStatData;
        // The columns come from the first equipment's rooms, not from the records, so a room never
        // played still gets one, while records of a room missing there are not shown.
        var roomIds = profile.GetEquipment(0).Mode1Data.GetRoomProfileDataDict().Keys
            .OrderBy(id => GameDatabase.Instance.GetRoomReadonlyData(id).Order);

        var (allPlayed, allWins) = (0, 0);
        foreach (var roomId in roomIds)
        {
            var column = m_roomPrefab.Instantiate(m_contentTransform.Owner);
            m_roomObjectList.Add(column);
            column.SetTitle(Platform.Translations.Translate(GameDatabase.Instance.GetRoomReadonlyData(roomId).Name));
            // A room without records keeps its title, gets no summary text and adds nothing to the
            // totals.
            if (!stats.TryGetValue(roomId, out var room) || room.DebugRoomsData is not { } records)
                continue;

            // Games and wins are summed, and percentages are never averaged: 1 win in 1 game and 0
            // in 3 make 25%, not 50%.
            var (played, wins) = (0, 0);
            for (var i = 0; i < records.Count; i++)
            {
                var record = records[i];
                var games = record.Wins + record.Looses;
                var percent = games <= 0 ? NoGamesPercent : GetFormatedStats(games, record.Wins);
                (played, wins) = (played + games, wins + record.Wins);
                column.AddRecord(string.Format(CultureInfo.CurrentCulture, LineFormat, i, games, record.Wins, record.Looses, percent));
            }

            (allPlayed, allWins) = (allPlayed + played, allWins + wins);
            column.SetGenStatText(Summary(played, wins));
        }

        m_generalInfoText.Text = Summary(allPlayed, allWins);
        // The width takes all columns to be as wide as the prefab, with no gaps: 3 columns of 300
        // give 900.
        m_contentTransform.SizeDelta = m_contentTransform.SizeDelta with
        {
            X = m_roomPrefab.Owner.Rect.SizeDelta.X * m_roomObjectList.Count,
        };
    }
}
