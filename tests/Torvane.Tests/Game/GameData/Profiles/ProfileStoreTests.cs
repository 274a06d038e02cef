/*
 * Covers how the two profiles, main and debug, are loaded, brought up to date, saved and
 * recovered. Most tests put a raw text under a profile's key, restart the game so that it is read,
 * and look at the player, the stored text or the copies kept aside. Store finishes one whole write
 * per call, so calling it twice leaves the first text in the backup file. Restart kills the game
 * without saving, so what is seen afterwards came from the disk.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.GameData.Profiles;

public class ProfileStoreTests
{
    private const string MainKey = "Quorvex_Everbout";
    private const string DebugKey = "Quorvex_Debug";

    /// <summary>
    /// Mixes up what a loader might rely on: values come before keys, the version comes last,
    /// unknown members are present and many known ones, such as the tickets, are missing.
    /// </summary>
    private const string VersionOne = """
        { "m_playersData": { "values": [{ "Pet": "cat", "EqPlayerData": { "m_hardMoney": 77, "m_softMoney": 1234.5 } }],
                             "keys": [0] },
          "m_interstitialN": 4, "m_unknown": [1, {}], "m_version": 1 }
        """;

    [Fact]
    public void A_first_start_makes_both_profiles_and_they_survive_a_restart()
    {
        using var game = ProfileFixture.Started();
        MainManager.CurrentPlayer.HardMoney += 5;
        MyProfile.SaveAll();
        Restart(game);

        Assert.Equal(GameConstants.StartHardMoney + 5, MainManager.CurrentPlayer.HardMoney);
        Assert.True(MainManager.CurrentProfile.GarageLocked);
        Assert.False(MainManager.CurrentProfile.TutorialProfileData.GetStatus(9301));
        Assert.Empty(MainManager.CurrentPlayer.Data);

        // Changing the game type makes CurrentProfile the debug one, which starts with its garage
        // open and its tutorial done, unlike the main profile checked above.
        MainManager.Instance.GameType = EGameType.Debug;
        Assert.False(MainManager.CurrentProfile.GarageLocked);
        Assert.Equal("Minigun", GameDatabase.GetProfileEquipmentData(ProfileFixture.Minigun).ConcreteType);
        Assert.True(MainManager.CurrentProfile.TutorialProfileData.GetStatus(9301));
        Assert.True(MainManager.Instance.MainTutorialCompleted());
        Assert.Empty(KeptAside(game));
    }

    [Fact]
    public void A_shuffled_version_1_profile_is_completed_and_saved_as_version_2_with_its_money()
    {
        using var game = StartedWith(VersionOne);
        MyProfile.SaveAll();
        Restart(game);

        var player = MainManager.CurrentPlayer;
        // Looks at the raw text, since the order of members is part of the check: the version now
        // leads, and the interstitial number has gone from 4 to 0.
        Assert.StartsWith("""{"m_version":2,"m_interstitialN":0,""", Platform.Preferences.GetString(MainKey));
        // Both kinds of money come from the old text, but it has no tickets, so those take the
        // starting amount.
        Assert.Equal((1234.5, 77, GameConstants.StartTicketMoney), (player.SoftMoney, player.HardMoney, player.TicketMoney));
        Assert.Equal(6, player.Presets.Count);
        Assert.True(player.Mode1Data.RoomExits(ProfileFixture.LastRoom));
        Assert.True(MainManager.CurrentProfile.TutorialProfileData.GetStatus(9302));
    }

    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void Steps_gained_by_the_content_are_due_only_for_a_player_who_has_not_begun(string firstRun, bool done)
    {
        // With three dollar signs only triple braces are filled in, so the single and double
        // braces of the JSON stay as they are.
        using var game = StartedWith($$$"""
            {"m_firstRun":{{{firstRun}}},"m_playersData":{"keys":[0],"values":[{}]},
             "m_tutorialProfileData":{"m_tutorialPatches":["Gone"]}}
            """);
        MyProfile.SaveAll();

        Assert.Equal(done, MainManager.CurrentProfile.TutorialProfileData.GetStatus(9301));
        // The stored list of patches follows the content: one it has gained is added and one it no
        // longer has is dropped.
        Assert.Contains("\"TestPatch\"", Platform.Preferences.GetString(MainKey));
        Assert.DoesNotContain("\"Gone\"", Platform.Preferences.GetString(MainKey));
    }

    [Theory]
    [InlineData("""{"m_version":2,"m_playersD""", "not valid JSON")]
    [InlineData("""{"m_playersData":{"keys":[0,1],"values":[{}]}}""", "there are 2 keys and 1 values")]
    [InlineData("""{"m_playersData":{"keys":[0,0],"values":[{},{}]}}""", "m_playersData")]
    public void An_unreadable_profile_is_kept_aside_and_its_last_good_copy_outlives_the_start(string damaged, string problem)
    {
        // The other profile is an old one, so that the start flushes before this one's turn.
        using var game = ProfileFixture.Launch();
        // Set without a flush, so this text reaches the disk together with the good debug profile
        // in the next line.
        Platform.Preferences.SetString(MainKey, VersionOne);
        // The amount becomes 55 to tell the debug profile from the main one. The next Store
        // replaces this text in the current file and so moves it to the backup.
        Store(DebugKey, VersionOne.Replace("77", "55"));
        Store(DebugKey, damaged);

        Restart(game);
        game.TakeError(problem);
        // The second restart shows that the recovered profile is still there after the damaged one
        // has been dealt with.
        Restart(game);

        Assert.Equal([damaged], KeptAside(game));
        Assert.Equal([77, 55], MyProfile.GetAllProfiles().Select(profile => profile.Data.GetEquipment(0).HardMoney));
    }

    [Fact]
    public void An_unreadable_profile_with_no_good_copy_starts_anew()
    {
        using var game = ProfileFixture.Launch();
        // Two damaged writes in a row leave no good text in either the current file or the backup.
        Store(MainKey, "older damage");
        Store(MainKey, "damage");

        Restart(game);

        game.TakeError("a new one is started");
        // Equivalent ignores order, because the listing of a folder promises none.
        Assert.Equivalent(new[] { "damage", "older damage" }, KeptAside(game));
        Assert.Equal(GameConstants.StartHardMoney, MainManager.CurrentPlayer.HardMoney);
    }

    [Fact]
    public void A_profile_without_player_0_is_kept_aside_as_it_was_written_and_the_new_one_outlives_a_kill()
    {
        // Only the key list contains "[0]", so this renames player 0 to player 1 and leaves the
        // rest of the text alone.
        var text = VersionOne.Replace("[0]", "[1]");
        using var game = StartedWith(text);
        game.TakeError("it has no player 0");

        // Nothing calls SaveAll before this kill, so the new profile must have been stored during
        // the start itself; otherwise the old text would be met again and kept twice.
        Restart(game);

        Assert.Equal([text], KeptAside(game));
        Assert.False(MainManager.CurrentProfile.PlayerExist(1));
    }

    [Fact]
    public void Saving_both_profiles_leaves_the_save_before_as_the_backup()
    {
        using var game = ProfileFixture.Started();
        MyProfile.SaveAll();
        Platform.Preferences.WaitForWrites();
        var before = File.ReadAllText(Path.Combine(game.DataFolder, PreferenceStore.FileName));

        MainManager.CurrentPlayer.HardMoney++;
        MyProfile.SaveAll();
        Platform.Preferences.WaitForWrites();

        // SaveAll must make one write for both profiles. With a write for each, the second would
        // push a half-new save into the backup in place of the earlier one.
        Assert.Equal(before, File.ReadAllText(Path.Combine(game.DataFolder, PreferenceStore.BackupFileName)));
    }

    [Fact]
    public void A_save_the_disk_refuses_keeps_the_last_save_whole_and_tells_the_player_once()
    {
        using var game = TestScene.WholeGame();
        MyProfile.SaveAll();
        Platform.Preferences.WaitForWrites();
        var saved = File.ReadAllText(Path.Combine(game.DataFolder, PreferenceStore.FileName));

        // A folder with something in it, where the next save's scratch file belongs, is not the game's to empty: the
        // write fails as on a full disk.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, PreferenceStore.FileName + ".tmp", "kept"));
        MainManager.CurrentPlayer.HardMoney++;
        // Two failed saves log two errors but may show only one alert. The frame after each gives
        // the alert its chance to appear.
        for (var save = 0; save < 2; save++)
        {
            MyProfile.SaveAll();
            game.World.Preferences.Settle();
            game.Frame();
        }

        Assert.Equal(saved, File.ReadAllText(Path.Combine(game.DataFolder, PreferenceStore.FileName)));
        var notice = Assert.Single(Scene.Objects(), each => each.IsActiveInScene && each.Get<YesAlertController>() is not null);
        Assert.Contains(notice.GetAllInTree<Label>(), label => label.Text.Contains("can't be saved", StringComparison.Ordinal));
        Assert.Equal(2, game.Errors.RemoveAll(error => error.Contains("Could not save")));
    }

    [Fact]
    public void A_profile_that_kept_local_times_has_them_read_as_they_were_meant_and_only_once()
    {
        const double Local = 64_029_873_600;
        // Five hours are 18,000 seconds, so 64,029,873,600 becomes 64,029,855,600.
        const double Utc = Local - 5 * 3600;
        using var game = ProfileFixture.Launch();
        // The zone has to be set before the restart, as that is when the stored local times are
        // read.
        game.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), "East", "East");
        Store(MainKey, """
            {"m_lastOnlineTimestamp":LOCAL,"m_buildPointsTimestamps":[LOCAL],"m_playersData":{"keys":[0],"values":[{
             "EqPlayerData":{"m_ticketLastTimeStamp":LOCAL,
               "m_mode2Data":{"m_firstTimestamp":LOCAL,"m_lastGenTimestamp":LOCAL,"m_lastBattleBeginTimestamp":0},
               "m_cityProfileData":{"m_buildingsDict":{"keys":[9201],"values":[{"m_firstTimestamp":LOCAL}]}}}}]}}
            """.Replace("LOCAL", $"{Local}"));

        // Loading, saving and loading again would take off ten hours if the saved profile were
        // converted a second time.
        Restart(game);
        MyProfile.SaveAll();
        Restart(game);

        var (profile, player) = (MainManager.CurrentProfile, MainManager.CurrentPlayer);
        // The battle time was stored as 0 and must stay 0 rather than become five hours below it.
        Assert.Equal(
            (Utc, Utc, Utc, Utc, Utc, 0.0, Utc),
            (profile.LastOnlineTimestamp, profile.BuildPointsTimestamp.Single(), player.TicketLastTimestamp,
                player.Mode2Data.FirstTimestamp, player.Mode2Data.LastGenerationTimestamp, player.Mode2Data.LastBattleBeginTimestamp,
                player.CityData.GetBuildingInfo(ProfileFixture.Mill)!.FirstTimestamp));
    }

    /// <summary>
    /// Launches first because Store needs the running game's preferences, then restarts so that the
    /// text is read. The caller disposes the game.
    /// </summary>
    private static TestScene StartedWith(string mainText)
    {
        var game = ProfileFixture.Launch();
        Store(MainKey, mainText);
        Restart(game);
        return game;
    }

    /// <summary>
    /// Waits until the write is done, so that the next Store or a kill finds this text on disk.
    /// </summary>
    private static void Store(string key, string text)
    {
        Platform.Preferences.SetString(key, text);
        Platform.Preferences.Flush();
        Platform.Preferences.WaitForWrites();
    }

    /// <summary>
    /// The profiles are loaded by PreInitProfile, so MainManager can be asked for them once this
    /// returns.
    /// </summary>
    private static void Restart(TestScene game)
    {
        game.Kill();
        game.Launch();
        MainManager.Instance.PreInitProfile();
    }

    /// <summary>
    /// Settles the store and lists the files at the call, but reads each file only when the result
    /// is enumerated.
    /// </summary>
    private static IEnumerable<string> KeptAside(TestScene game)
    {
        game.World.Preferences.Settle();
        return Directory.GetFiles(game.DataFolder, "*.damaged-*").Select(File.ReadAllText);
    }
}
