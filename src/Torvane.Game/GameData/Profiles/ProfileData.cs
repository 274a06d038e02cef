using Torvane.Engine;
using Torvane.Engine.Storage;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Tutorial;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>
/// The root of a profile. Here and in every record below it, the names and the order of the fields are the save format.
/// </summary>
public sealed partial class ProfileData : BaseProfileData, IStorageHooks
{
    private const int CurrentVersion = 2;

    private static readonly PerRun<Action<int>?> s_buildPointsChanged = new();
    private static readonly PerRun<Action<bool>?> s_garageLockedChanged = new();
    private static readonly PerRun<Action<double, double>?> s_lastOnlineTimestampChanged = new();

    [Stored] private int m_interstitialN;
    [Stored] private List<int> m_unavailableRooms = [];
    [Stored] private DebugProfileData m_debugProfileData = new();
    [Stored] private bool m_offlineRevenuewAvailable;
    [Stored] private int m_currentSlotModificator;
    [Stored] private bool m_currentWeaponPresentLogic = true;
    [Stored] private SessionProfileData m_sessionProfileData = new();
    [Stored] private bool m_garageLocked = true;
    [Stored] private int m_survivalWins = -1;
    [Stored] private int m_lastSurvivalWins;
    [Stored] private int m_survivalAchievement;
    [Stored] private bool m_firstRun = true;
    [Stored] private TutorialProfileData m_tutorialProfileData = new();
    [Stored] private double m_lastOnlineTimestamp;
    [Stored] private DictInt2PlayerData m_playersData = [];
    [Stored] private int m_lastPlayerId;
    [Stored] private int m_buildPoints = GameConstants.BuildPointsMax;
    [Stored] private List<double> m_buildPointsTimestamps = [];
    [Stored] private bool m_lastFightLoose;
    [Stored] private int m_totalGamesPlayed;
    [Stored] private int m_totalGamesWins;
    [Stored] private GameSettingsData m_GameSettings = new();
    [Stored] private int m_allyPresetIdx;
    [Stored] private int m_enemyPresetIdx;
    [Stored] private bool m_survivalFightUnderWay;

    /// <summary>Written true: a text without it is from a build that kept its moments in local time.</summary>
    [Stored] private bool m_timesOnUtc;
    [Stored] private double m_clockSetBackSecs;

    public static ref Action<int>? BuildPointsChanged => ref s_buildPointsChanged.Value;

    public static ref Action<bool>? GarageLockedChanged => ref s_garageLockedChanged.Value;

    /// <summary>Raised with the old and the new time, before the new one is stored.</summary>
    public static ref Action<double, double>? LastOnlineTimestampChanged => ref s_lastOnlineTimestampChanged.Value;

    /// <summary>Fights counted towards the next interstitial advert.</summary>
    public int InterstitialN { get => m_interstitialN; set => m_interstitialN = value; }

    public DebugProfileData DbgProfileData { get => m_debugProfileData; set => m_debugProfileData = value; }

    public bool OfflineRevenueAvailable { get => m_offlineRevenuewAvailable; set => m_offlineRevenuewAvailable = value; }

    /// <summary>The bought room's rule for <see cref="GetEmptySlotsCount"/>.</summary>
    public int CurrentSlotModificator { get => m_currentSlotModificator; set => m_currentSlotModificator = value; }

    /// <summary>Every generated car gets a weapon.</summary>
    public bool CurrentWeaponPresentLogic { get => m_currentWeaponPresentLogic; set => m_currentWeaponPresentLogic = value; }

    public SessionProfileData SessionData { get => m_sessionProfileData; set => m_sessionProfileData = value; }

    /// <summary>The last positive value of <see cref="SurvivalWins"/>.</summary>
    public int LastSurvivalWins => m_lastSurvivalWins;

    public int SurvivalAchievement { get => m_survivalAchievement; set => m_survivalAchievement = value; }

    /// <summary>True until the hub first opens.</summary>
    public bool FirstRun { get => m_firstRun; set => m_firstRun = value; }

    public TutorialProfileData TutorialProfileData => m_tutorialProfileData;

    /// <summary>When each spent build point began to restore, oldest first.</summary>
    public List<double> BuildPointsTimestamp { get => m_buildPointsTimestamps; set => m_buildPointsTimestamps = value; }

    public bool LastFightLoose { get => m_lastFightLoose; set => m_lastFightLoose = value; }

    public int TotalGamesPlayed { get => m_totalGamesPlayed; set => m_totalGamesPlayed = value; }

    public int TotalGamesWins { get => m_totalGamesWins; set => m_totalGamesWins = value; }

    public GameSettingsData GameSettingsData { get => m_GameSettings; set => m_GameSettings = value; }

    public int AllyPresetIdx { get => m_allyPresetIdx; set => m_allyPresetIdx = value; }

    public int EnemyPresetIdx { get => m_enemyPresetIdx; set => m_enemyPresetIdx = value; }

    public override int Version => CurrentVersion;

    public int SurvivalWins
    {
        get => m_survivalWins;
        set
        {
            if (value > 0)
                m_lastSurvivalWins = value;

            m_survivalWins = value;
        }
    }

    /// <summary>
    /// From the tap on a Survival stage's fight to its decision. The stage then goes on into that fight, between the cars in the
    /// presets: offered again, a fight about to be lost could be fought anew.
    /// </summary>
    public bool SurvivalFightUnderWay
    {
        get => m_survivalFightUnderWay;
        set
        {
            if (value != m_survivalFightUnderWay)
                PlayerStanding.Tell();

            m_survivalFightUnderWay = value;
        }
    }

    public bool GarageLocked
    {
        get => m_garageLocked;
        set
        {
            if (value != m_garageLocked)
                PlayerStanding.Tell();

            m_garageLocked = value;
            GarageLockedChanged.SafeInvoke(value);
        }
    }

    public int BuildPoints
    {
        get => m_buildPoints;
        set
        {
            m_buildPoints = value;
            BuildPointsChanged.SafeInvoke(value);
            PlayerStanding.Tell();
        }
    }

    /// <summary>The last pause or quit.</summary>
    public double LastOnlineTimestamp
    {
        get => m_lastOnlineTimestamp;
        set
        {
            LastOnlineTimestampChanged.SafeInvoke(m_lastOnlineTimestamp, value);
            m_lastOnlineTimestamp = value;
        }
    }

    /// <summary>
    /// Seconds by which the clock has gone back behind a moment already online, up to what fills a pool. Set forward again, it
    /// would count that time away a second time: so much of the next absences goes unpaid, and time online wears it off.
    /// </summary>
    public double ClockSetBackSecs => m_clockSetBackSecs;

    /// <summary>Stamps the last moment online, whichever way the clock has moved since the last stamp.</summary>
    public void StampOnline(double now)
    {
        if (m_lastOnlineTimestamp != 0)
        {
            m_clockSetBackSecs = Math.Clamp(
                m_clockSetBackSecs + m_lastOnlineTimestamp - now, 0, GameConstants.BuildingMaxRevenueTimeSecs);
        }

        LastOnlineTimestamp = now;
    }

    /// <summary>Returns the id that the next player would get.</summary>
    public int CreatePlayer(LoginInfo loginInfo)
    {
        var player = new PlayerData { LoginInfo = loginInfo };
        player.EqPlayerData.AddMissingPresets();
        m_playersData.Add(m_lastPlayerId, player);
        return ++m_lastPlayerId;
    }

    public int GetMaxPlayerId() => m_lastPlayerId;

    public bool PlayerExist(int playerId) => m_playersData.ContainsKey(playerId);

    public PlayerData GetPlayer(int playerId) => m_playersData[playerId];

    /// <summary>An absent player gets a detached record, which is never stored.</summary>
    public EquipmentPlayerData GetEquipment(int playerId) =>
        m_playersData.TryGetValue(playerId, out var player) ? player.EqPlayerData : new EquipmentPlayerData();

    public void MakeRoomUnavailble(int roomId)
    {
        if (RoomAvailable(roomId))
            m_unavailableRooms.Add(roomId);
    }

    public bool RoomAvailable(int roomId) => !m_unavailableRooms.Contains(roomId);

    /// <summary>No player 0, a count that the game cannot hold, or an id or index that names nothing.</summary>
    public override string? Flaw()
    {
        if (!m_playersData.TryGetValue(0, out var player))
            return "it has no player 0";

        var presets = player.EqPlayerData.Presets.Count;
        return SaveCheck.Count(nameof(m_buildPoints), m_buildPoints)
            ?? SaveCheck.Index(nameof(m_allyPresetIdx), m_allyPresetIdx, presets)
            ?? SaveCheck.Index(nameof(m_enemyPresetIdx), m_enemyPresetIdx, presets)
            ?? player.EqPlayerData.Flaw();
    }

    void IStorageHooks.BeforeWrite() => m_timesOnUtc = true;

    void IStorageHooks.AfterRead()
    {
        foreach (var player in m_playersData.Values)
            player.EqPlayerData.AddMissingPresets();

        if (!m_timesOnUtc)
            ReadLocalTimesAsUtc();

        m_timesOnUtc = true;
    }

    private void ReadLocalTimesAsUtc()
    {
        m_lastOnlineTimestamp = Timestamp.FromLocal(m_lastOnlineTimestamp);
        m_buildPointsTimestamps = m_buildPointsTimestamps.ConvertAll(Timestamp.FromLocal);
        foreach (var player in m_playersData.Values)
            player.EqPlayerData.ReadLocalTimesAsUtc();
    }
}
