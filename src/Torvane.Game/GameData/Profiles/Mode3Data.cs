using Torvane.Engine.Storage;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The streak of bets.</summary>
public sealed class Mode3Data
{
    [Stored] private int m_loseCount;
    [Stored] private bool m_bought;
    [Stored] private bool m_continueForAdUsed;

    public List<BetInfo> BetsMade = [];

    public int LoseCount { get => m_loseCount; set => m_loseCount = value; }

    /// <summary>The run's entry is paid.</summary>
    public bool Bought
    {
        get => m_bought;
        set
        {
            m_bought = value;
            PlayerStanding.Tell();
        }
    }

    /// <summary>An advert has saved the run from a lost bet.</summary>
    public bool ContinueForAdUsed
    {
        get => m_continueForAdUsed;
        set
        {
            m_continueForAdUsed = value;
            PlayerStanding.Tell();
        }
    }
}
