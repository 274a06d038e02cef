namespace Torvane.Game.GameData.Profiles;

public enum ERoomState
{
    Locked,

    /// <summary>Opened, with no tournament bought.</summary>
    UnlockedNotPurchased,

    /// <summary>A tournament is bought and running.</summary>
    UnlockedAndPurchased,
}
