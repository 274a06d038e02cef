namespace Torvane.Game.GameData.Profiles;

/// <summary>The betting mode. Players know the first three as Tournaments, Gem Bet and Streak. Stored as its number.</summary>
public enum EGameMode
{
    None,
    Mode1,
    Mode2,
    Mode3,
    ModeTutorial,
}
