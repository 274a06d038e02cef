namespace Torvane.Game.GameData.Profiles;

/// <summary>What a reward gives. Stored as its number.</summary>
public enum EEntityType
{
    Equipment,
    Money,
    IncreaseLevelLimit,
    IncreaseMoneyPerLevel,
    HardToSoft,
}
