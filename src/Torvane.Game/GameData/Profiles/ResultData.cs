namespace Torvane.Game.GameData.Profiles;

/// <summary>Rewards booked by a fight. Whoever pays them replaces the record.</summary>
public sealed class ResultData
{
    public double SoftMoneyReward;
    public int HardMoneyReward;
    public int TicketMoneyReward;
    public double PerWinSoftReward;
}
