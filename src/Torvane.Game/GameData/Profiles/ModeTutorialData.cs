namespace Torvane.Game.GameData.Profiles;

/// <summary>The bet of the tutorial fight.</summary>
public sealed class ModeTutorialData
{
    public BetInfo Bet = new();
}
