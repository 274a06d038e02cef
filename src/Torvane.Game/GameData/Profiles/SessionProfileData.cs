namespace Torvane.Game.GameData.Profiles;

/// <summary>Flags that last for one run of the game.</summary>
public sealed class SessionProfileData
{
    /// <summary>Cleared by the shop as it closes, so that the tournament screen goes straight back to its bet.</summary>
    public bool ShowLastCheck = true;
}
