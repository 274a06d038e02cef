namespace Torvane.Game.GameData.Profiles;

/// <summary>Coins, gems, tickets, and the money of the outside store. Stored as its number.</summary>
public enum EMoneyType
{
    undefined,
    soft,
    hard,
    ticket,
    real,
}
