/*
 * Damages a real save on disk and checks what the next launch makes of it. The constructor plays a
 * short game with known coins, a weapon and a building, then quits so that the files exist. Each
 * test spoils the current file, the backup or both through Damage or plain writes, and launches
 * again. It then compares the player, the alert on screen and the copies kept aside. The launched
 * player is reached through the static MainManager, so a check reads whichever launch came last.
 */
using System.Text.Json.Nodes;
using Torvane.Engine.Scenes;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.GameData.Profiles;

/// <summary>A save that reads, but cannot be the game's, beside a good copy of it; and saves with no good copy left.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const string MainKey = "Quorvex_Everbout";
    /// <summary>
    /// Ends with a dot because the test rows append the rest of the path, which Damage then splits
    /// at the dots.
    /// </summary>
    private const string Player0 = "m_playersData.values.0.EqPlayerData.";
    private const double GoodCoins = 1111;

    /// <summary>
    /// Field initialisers run before the constructor body, so a current player already exists when
    /// the constructor sets its coins.
    /// </summary>
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    /// <summary>
    /// Quitting at the end matters: the tests edit the files in the data folder, so the known state
    /// has to be stored before a test body starts.
    /// </summary>
    public DamagedSaveTests()
    {
        MainManager.CurrentPlayer.SoftMoney = GoodCoins;
        MainManager.CurrentPlayer.Data.Add(GameDatabase.CreateRecord(GameDatabase.Instance.GetRandomEquipmentByType(EquipmentType.Weapon)));
        m_game.LaunchWithCity((2, 1));
        m_game.Quit();
    }

    private string CurrentFile => Path.Combine(m_game.DataFolder, PreferenceStore.FileName);

    private string BackupFile => Path.Combine(m_game.DataFolder, PreferenceStore.BackupFileName);

    public void Dispose() => m_game.Dispose();

    // A place in the file: "file" is all of it, "key" the profile's text, and anything else a path within that text.
    [Theory]
    [InlineData("key", null)]
    [InlineData("key", "5")]
    [InlineData("key", "\"\"")]
    [InlineData("file", "{}")]
    [InlineData("key", "\"{}\"")]
    [InlineData(Player0 + "m_softMoney", "\"NaN\"")]
    [InlineData(Player0 + "m_softMoney", "\"-Infinity\"")]
    [InlineData(Player0 + "m_softMoney", "-5000")]
    [InlineData(Player0 + "m_softMoney", "1e300")]
    [InlineData(Player0 + "m_hardMoney", "-1")]
    [InlineData(Player0 + "m_ticketMoney", "2147483647")]
    [InlineData(Player0 + "m_resultData.SoftMoneyReward", "\"Infinity\"")]
    [InlineData(Player0 + "m_curPresetIndex", "6")]
    [InlineData(Player0 + "m_mode1Data.m_roomsData.values.0.m_roomState", "99")]
    [InlineData(Player0 + "m_mode1Data.m_roomsData.values.0.m_roomState", "-7")]
    [InlineData(Player0 + "m_cityProfileData.m_buildingsDict.values.0.m_level", "0")]
    [InlineData(Player0 + "m_cityProfileData.m_buildingsDict.values.0.m_level", "1000")]
    [InlineData(Player0 + "m_cityProfileData.m_buildingsDict.values.0.m_subLevel", "1000")]
    [InlineData(Player0 + "m_cityProfileData.m_buildingsDict.keys.0", "4242")]
    [InlineData(Player0 + "Data.0.Id", "4242")]
    public void A_save_that_cannot_be_the_games_is_kept_aside_told_once_and_its_good_copy_played(string place, string? json)
    {
        // The backup is made equal to the current file before the damage, so it holds the 1111
        // coins and the building at (2, 1) that the launch must bring back.
        File.Copy(CurrentFile, BackupFile, overwrite: true);
        var damagedText = Damage(place, json);

        m_game.Launch();
        m_game.PlayToFirstScreen();

        // RemoveAll both proves that at least one such error was logged and takes the expected
        // ones out of the list.
        Assert.True(m_game.Errors.RemoveAll(error => error.Contains("cannot be used")) > 0);
        Assert.Equal(GoodCoins, MainManager.CurrentPlayer.SoftMoney);
        Assert.Equal((2, 1), Building());
        var notice = Assert.Single(Notices());
        Assert.Contains("its last good copy is loaded", notice);
        // A copy is expected only when the profile's key still held some text. Removing the key,
        // storing the number 5 or emptying the whole file makes Damage return null, and then
        // nothing is kept; the text {} is kept.
        Assert.Equal(damagedText is { Length: > 0 } ? [damagedText] : [], KeptAside());
        if (damagedText is { Length: > 0 })
            Assert.Contains($"{MainKey}.damaged-1", notice);

        // The second launch shows that the recovery itself was stored: the coins are still there,
        // no alert comes back and the number of kept copies has not grown.
        m_game.Quit();
        m_game.Launch();
        m_game.PlayToFirstScreen();

        Assert.Equal(GoodCoins, MainManager.CurrentPlayer.SoftMoney);
        Assert.Empty(Notices());
        Assert.Equal(damagedText is { Length: > 0 } ? 1 : 0, KeptAside().Count);
    }

    [Theory]
    [InlineData("texts")]
    [InlineData("files")]
    public void A_save_with_no_good_copy_left_starts_anew_and_says_where_the_old_files_are(string damaged)
    {
        if (damaged == "texts")
        {
            // Damage edits only the current file, so the first damage is copied over the backup
            // before the second is added. The backup ends with soft money -1, the current file
            // with that and hard money -2, which makes two different texts.
            Damage(Player0 + "m_softMoney", "-1");
            File.Copy(CurrentFile, BackupFile, overwrite: true);
            Damage(Player0 + "m_hardMoney", "-2");
        }
        else
        {
            // Here neither file is complete JSON, so the reading fails before any profile text can
            // be looked at.
            File.WriteAllText(CurrentFile, "{\"cut");
            File.WriteAllText(BackupFile, "{\"cut too");
        }

        m_game.Launch();
        m_game.PlayToFirstScreen();
        m_game.Errors.RemoveAll(error => error.Contains("cannot be used") || error.Contains("damaged file"));

        Assert.NotEqual(GoodCoins, MainManager.CurrentPlayer.SoftMoney);
        var notice = Assert.Single(Notices());
        Assert.Contains("a new game starts", notice);
        // The pattern leaves the front of the name open, unlike KeptAside, which finds only copies
        // named after the profile's key.
        var kept = Directory.GetFiles(m_game.DataFolder, "*.damaged-*").Select(Path.GetFileName).ToList();
        Assert.True(kept.Count >= 2, string.Join(", ", kept));
        Assert.All(kept, name => Assert.Contains(name!, notice));
    }

    /// <summary>
    /// Single throws unless the city has exactly one building, so a lost or doubled building fails
    /// here too.
    /// </summary>
    private static (int, int) Building()
    {
        var built = MainManager.CurrentPlayer.CityData.Buildings.Single();
        return (built.Level, built.SubLevel);
    }

    /// <summary>
    /// Joins the labels of each active alert into one string, so a test can count the alerts and
    /// search their whole wording at once.
    /// </summary>
    private static List<string> Notices() =>
    [
        .. Scene.Objects()
            .Where(each => each.IsActiveInScene && each.Get<YesAlertController>() is not null)
            .Select(notice => string.Join(" ", notice.GetAllInTree<Label>().Select(label => label.Text))),
    ];

    /// <summary>Writes the damage into the current file, and returns the profile's text as the file then holds it.</summary>
    private string? Damage(string place, string? json)
    {
        var file = JsonNode.Parse(File.ReadAllText(CurrentFile))!.AsObject();
        var value = json is null ? null : JsonNode.Parse(json);
        switch (place)
        {
            case "file":
                file = value!.AsObject();
                break;
            // Must stand before the plain "key" case, which would otherwise store a null under the
            // key instead of removing it.
            case "key" when value is null:
                file.Remove(MainKey);
                break;
            case "key":
                file[MainKey] = value;
                break;
            default:
                // The profile is JSON text held as a string inside the file's JSON, so it is
                // parsed a second time here and turned back into a string below.
                var profile = JsonNode.Parse((string)file[MainKey]!)!;
                var path = place.Split('.');
                // Walks to the parent of the last step, taking numbers as array indexes and other
                // steps as member names. For "Data.0.Id" under player 0 it stops at the first
                // record of Data, and Id is set on that.
                var parent = path[..^1].Aggregate(profile, (node, step) => int.TryParse(step, out var i) ? node[i]! : node[step]!);
                // The last step needs the same choice: "keys.0" ends in an array, while "m_level"
                // ends in an object.
                if (parent is JsonArray array)
                    array[int.Parse(path[^1])] = value;
                else
                    parent[path[^1]] = value;
                file[MainKey] = profile.ToJsonString();
                break;
        }

        File.WriteAllText(CurrentFile, file.ToJsonString());
        // Gives null when the key is gone or holds something other than a string, which tells the
        // caller that there is no text to look for.
        return file[MainKey] is JsonValue text && text.TryGetValue(out string? kept) ? kept : null;
    }

    private List<string> KeptAside()
    {
        m_game.World.Preferences.Settle();
        return [.. Directory.GetFiles(m_game.DataFolder, $"{MainKey}.damaged-*").Select(File.ReadAllText)];
    }
}
