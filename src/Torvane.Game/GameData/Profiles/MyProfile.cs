using Torvane.Engine;
using Torvane.Engine.Services;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The loaded profiles.</summary>
public static class MyProfile
{
    private const string DefaultPlayerName = "Player";

    private static readonly PerRun<OrderedDictionary<ProfileType, Profile>> s_profileDict = new(() => []);
    private static readonly PerRun<SaveDamage?> s_damage = new();

    private static OrderedDictionary<ProfileType, Profile> Profiles => s_profileDict.Value;

    public static void Init()
    {
        if (Profiles.Count > 0)
            return;

        // Both are read before either is written back, because a flush replaces the backup that a damaged one needs.
        var main = new EverboutProfile();
        var debug = new DebugProfile();
        main.Read();
        debug.Read();
        Profiles.Add(ProfileType.Everbout, main);
        Profiles.Add(ProfileType.Debug, debug);
        main.InitData();
        debug.InitData();

        var kept = Platform.Preferences.KeptAtLoad.Concat(main.KeptAside).Concat(debug.KeptAside).ToList();
        if (kept.Count > 0 || main.Recovery != ProfileRecovery.None || debug.Recovery != ProfileRecovery.None)
            s_damage.Value = new SaveDamage(main.Recovery == ProfileRecovery.StartedAnew, kept);
    }

    /// <summary>What the start found damaged in the save, the first time it is asked for in a run; null after, or if nothing.</summary>
    public static SaveDamage? TakeDamage()
    {
        var damage = s_damage.Value;
        s_damage.Value = null;
        return damage;
    }

    public static Profile? GetProfile(ProfileType type) => Profiles.GetValueOrDefault(type);

    public static List<Profile> GetAllProfiles() => [.. Profiles.Values];

    /// <summary>
    /// Saves the profiles, and any other pending preference, in one flush. A save that the disk refuses raises the store's
    /// <c>Refused</c> a frame later.
    /// </summary>
    public static void SaveAll()
    {
        PlayerStanding.Saved();
        foreach (var profile in Profiles.Values)
            profile.Write();

        Platform.Preferences.Flush();
    }

    public static void CreateDefaultPlayerForProfile(Profile profile) =>
        profile.Data.CreatePlayer(new LoginInfo { Name = DefaultPlayerName });
}
