using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>One of the game's stored profiles.</summary>
public abstract class Profile : Profile<Profile, ProfileData>;
