namespace Torvane.Game.GameData.Profiles;

/// <summary>One player of a profile. Only player 0 exists in practice.</summary>
public sealed class PlayerData
{
    public EquipmentPlayerData EqPlayerData = new();
    public LoginInfo LoginInfo;
}
