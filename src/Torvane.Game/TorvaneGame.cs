using System.Collections.Immutable;
using System.Reflection;
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Storage;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Workshop;

namespace Torvane.Game;

/// <summary>What a host needs in order to run the game.</summary>
public static class TorvaneGame
{
    public static Assembly Scripts => typeof(TorvaneGame).Assembly;

    /// <summary>
    /// The screens that open as themselves when they come first. Every other one lies on a way from these and needs what
    /// that way sets up: a room, a bet, a fight, a ladder, an opened mode or the screen that asked for it.
    /// </summary>
    public static ImmutableArray<EGameScreen> FirstScreens { get; } =
    [
        EGameScreen.EverboutStartMenu,
        EGameScreen.MainMenu,
        EGameScreen.Garage,
        EGameScreen.AlternativeGarage,
        EGameScreen.PartStore,
        EGameScreen.InAppStore,
        EGameScreen.SurvivalStartMenu,
        EGameScreen.BetMode3,
        EGameScreen.WinMenu,
        EGameScreen.DbgMode1Panel,
    ];

    /// <summary>Starts the game in a new world: in the loader scene and on to the hub, unless others are named.</summary>
    /// <param name="checksContent">Reads every content file first, so that a broken one stops the start and names itself.</param>
    /// <exception cref="ContentException">A content file cannot be read.</exception>
    public static void Start(World world, string? scene = null, EGameScreen? firstScreen = null, bool checksContent = false)
    {
        var check = checksContent ? WithRecords(ContentCheck.Begin) : Task.FromResult<List<string>>([]);
        UIScreenInitializer.FirstScreenOverride = firstScreen;
        try
        {
            world.Start(scene, MainManager.Initialize);
        }
        finally
        {
            // A broken file may have failed the start in a way of its own; the check names the file.
            ContentCheck.ThrowFirst(check);
        }
    }

    /// <summary>One line for each content file that cannot be read, the game's own records among them.</summary>
    public static List<string> ContentProblems() => WithRecords(ContentCheck.FindProblems);

    /// <summary>Hands a check the game's records, and a look at each asset it builds, which gathers the parts' ids first.</summary>
    private static T WithRecords<T>(Func<Action<DataAsset>, ContentCheck.Texts[], T> check)
    {
        var parts = new HashSet<int>();
        return check(
            asset =>
            {
                if (asset is EquipmentSO part)
                    parts.Add(part.ID);
            },
            [
                new(GameConstants.PresetsPath, text => NamingParts(RecordJson.Read<Preset>(text).PartIds, parts)),
                new(GameConstants.PathPartGroup, text => NamingParts(RecordJson.Read<PartGroup>(text).PartList, parts)),
                new(GameConstants.RewardsResourcesPath, text => RecordJson.Read<RewardEntityData>(text)),
            ]);
    }

    /// <summary>Refuses a record that names a part that no part has: it would break a fight or a page only once played.</summary>
    private static object? NamingParts(IEnumerable<int> ids, HashSet<int> parts)
    {
        foreach (var id in ids.Where(id => !parts.Contains(id)))
            throw new RecordFormatException($"it names the part {id}, which no part has");
        return null;
    }
}
