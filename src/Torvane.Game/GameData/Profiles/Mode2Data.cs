using Torvane.Engine;
using Torvane.Engine.Storage;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The bet for gems that is offered once a period.</summary>
public sealed class Mode2Data
{
    private const int StartReactivations = 3;

    /// <summary>A change of the price that is no greater than this is dropped.</summary>
    private const double PriceThreshold = 0.001;

    private static readonly PerRun<Action<double>?> s_chosenBetPriceChanged = new();

    [Stored] private bool m_firstGenerated;
    [Stored] private double m_firstTimestamp;
    [Stored] private double m_lastGenTimestamp;
    [Stored] private int m_chosenHardReward;
    [Stored] private double m_chosenBetPrice;
    [Stored] private BetInfo m_betInfo = new();
    [Stored] private double m_lastBattleBeginTimestamp;
    [Stored] private double m_nextResetTriesReactiveTime;
    [Stored] private int m_triesReactiveCount = StartReactivations;
    [Stored] private bool m_forceRegenerateCars;

    public static ref Action<double>? ChosenBetPriceChanged => ref s_chosenBetPriceChanged.Value;

    /// <summary>The cars have been generated.</summary>
    public bool FirstGenerated { get => m_firstGenerated; set => m_firstGenerated = value; }

    /// <summary>The start of the current period.</summary>
    public double FirstTimestamp { get => m_firstTimestamp; set => m_firstTimestamp = value; }

    /// <summary>The prize of the period's bet, drawn with its cars.</summary>
    public int ChosenHardReward
    {
        get => m_chosenHardReward;
        set
        {
            m_chosenHardReward = value;
            PlayerStanding.Tell();
        }
    }

    public BetInfo BetInfo { get => m_betInfo; set => m_betInfo = value; }

    public double LastBattleBeginTimestamp { get => m_lastBattleBeginTimestamp; set => m_lastBattleBeginTimestamp = value; }

    /// <summary>When the reactivations are refilled, on the scale of <see cref="TimeExt"/>.</summary>
    public double NextResetTriesReactiveTime { get => m_nextResetTriesReactiveTime; set => m_nextResetTriesReactiveTime = value; }

    /// <summary>Reactivations left.</summary>
    public int TriesReactiveCount { get => m_triesReactiveCount; set => m_triesReactiveCount = value; }

    /// <summary>A new period has been paid for with an advert, and opens at the next opening.</summary>
    public bool ForceRegenerateCars
    {
        get => m_forceRegenerateCars;
        set
        {
            m_forceRegenerateCars = value;
            PlayerStanding.Tell();
        }
    }

    public double LastGenerationTimestamp
    {
        get => m_lastGenTimestamp;
        set
        {
            Logger.Log($"LastGenerationTimestamp = {value}");
            m_lastGenTimestamp = value;
        }
    }

    public double ChosenBetPrice
    {
        get => m_chosenBetPrice;
        set
        {
            if (Math.Abs(m_chosenBetPrice - value) > PriceThreshold)
            {
                m_chosenBetPrice = value;
                ChosenBetPriceChanged.SafeInvoke(value);
            }
        }
    }

    /// <summary>Spends the period's bet.</summary>
    public void ClearVolatileData()
    {
        m_chosenBetPrice = 0;
        m_chosenHardReward = 0;
        m_betInfo = new BetInfo();
        PlayerStanding.Tell();
    }

    /// <summary>The moment of the reactivations' refill is kept in local time, as <see cref="TimeExt"/> is.</summary>
    internal void ReadLocalTimesAsUtc()
    {
        m_firstTimestamp = Timestamp.FromLocal(m_firstTimestamp);
        m_lastGenTimestamp = Timestamp.FromLocal(m_lastGenTimestamp);
        m_lastBattleBeginTimestamp = Timestamp.FromLocal(m_lastBattleBeginTimestamp);
    }

    /// <summary>Opens a new period.</summary>
    public void ClearTimestampData()
    {
        m_firstTimestamp = Timestamp.Now;
        LastGenerationTimestamp = 0;
        m_lastBattleBeginTimestamp = 0;
        m_betInfo.Guess = BetInfo.BetChoice.None;
    }
}
