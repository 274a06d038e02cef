namespace Torvane.Game.GameData.Profiles;

/// <summary>What a start found damaged in the save.</summary>
/// <param name="StartedAnew">No usable copy of the player's profile was left, so a new game started.</param>
/// <param name="KeptAs">The names, in the data folder, of the damaged files and texts that were kept aside.</param>
public sealed record SaveDamage(bool StartedAnew, IReadOnlyList<string> KeptAs);
