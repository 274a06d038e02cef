namespace Torvane.Game.GameData.Profiles;

public enum ProfileType
{
    Everbout,
    Debug,

    /// <summary>The count; no profile.</summary>
    MaxProfiles,
}
