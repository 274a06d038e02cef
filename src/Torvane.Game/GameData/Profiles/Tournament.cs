namespace Torvane.Game.GameData.Profiles;

/// <summary>The bets of the tournament in progress.</summary>
public sealed class Tournament
{
    public List<BetInfo> Bets = [];
}
