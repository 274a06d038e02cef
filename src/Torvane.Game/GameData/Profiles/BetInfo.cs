using Torvane.Engine.Storage;

namespace Torvane.Game.GameData.Profiles;

/// <summary>One bet. The left car is always the ally, and the bet is decided once it has a result.</summary>
public sealed class BetInfo
{
    [Stored] private BetChoice m_guess;
    [Stored] private BetChoice m_result;

    public enum BetChoice
    {
        None,
        LeftWin,
        RightWin,
    }

    public BetChoice Guess { get => m_guess; set => m_guess = value; }

    public BetChoice Result { get => m_result; set => m_result = value; }
}
