namespace Torvane.Game.GameData.Profiles;

/// <summary>A named set of rewards.</summary>
public sealed class RewardEntityData
{
    public string Name = "";
    public int Id;
    public int RewardGetLevel;
    public RewardEntity[] Rewards = [];
}
