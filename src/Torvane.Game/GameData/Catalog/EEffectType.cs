namespace Torvane.Game.GameData.Catalog;

/// <summary>What a building's effect changes.</summary>
public enum EEffectType
{
    undefined,
    ticketMaxCount,
    incomePassiveRevenue,
    betRewardSoft,
    betRewardHard,
    ticketRestoreDuration,
}
