/*
 * Runs the whole game through launches, kills and resets, and checks what outlives each of them. A
 * test takes a running game from TestGame, acts on it by taps or directly through the world and
 * the managers, and compares the screen, the profiles' HardMoney or the manager instances with
 * values noted beforehand. Player and Roots look the state up afresh on each call, so they serve
 * both before and after a relaunch or reset.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Frame;

public class StartUpTests
{
    [Fact]
    public void The_privacy_notice_holds_the_first_screen_back_once()
    {
        using var game = TestGame.Launched();
        game.PlayUntil(() => game.CanTap("Continue"));
        game.Play(1);
        game.Tap("Link");
        // The link opens the address but does not dismiss the notice, so there is still no current
        // screen.
        Assert.Null(UIScreen.CurrentScreen);
        Assert.EndsWith("/torvane/privacy/", Assert.Single(game.Device.OpenedAddresses));

        game.Tap("Continue");
        Assert.Equal(EGameScreen.EverboutStartMenu, UIScreen.CurrentScreen?.ScreenType);

        game.Kill();
        game.Launch();
        // Nothing taps Continue on this second launch, so reaching the menu shows that the
        // acceptance outlived the kill.
        game.WaitFor(EGameScreen.EverboutStartMenu);
        Assert.Null(Scene.Find<PrivacyPolicyScreen>());
    }

    [Theory]
    [InlineData("minimise")]
    [InlineData("quit")]
    public void Leaving_saves_both_profiles_and_the_time(string ending)
    {
        using var game = TestGame.AtFirstScreen();
        Player(ProfileType.Everbout).HardMoney = 111;
        Player(ProfileType.Debug).HardMoney = 222;
        var leftAt = Timestamp.Now;

        if (ending == "quit")
            game.World.Quit();
        else
            game.World.SetPaused(true);

        game.Kill();
        // With the clock an hour on, a time stamped during the relaunch could not pass for the one
        // saved on leaving.
        game.ShiftWallClock(TimeSpan.FromHours(1));
        game.Launch();

        Assert.Equal((111, 222), (Player(ProfileType.Everbout).HardMoney, Player(ProfileType.Debug).HardMoney));
        Assert.Equal(leftAt, MyProfile.GetProfile(ProfileType.Everbout)!.Data.LastOnlineTimestamp);
    }

    [Fact]
    public void A_reset_starts_one_profile_afresh_and_leaves_no_manager_twice()
    {
        using var game = TestGame.AtFirstScreen();
        // Both are noted before the reset: the manager to prove that it is replaced, the root
        // names to prove that each comes back exactly once.
        var (oldManager, roots) = (MainManager.Instance, Roots());
        Player(ProfileType.Everbout).HardMoney = 111;
        Player(ProfileType.Debug).HardMoney = 222;

        MyProfile.GetProfile(ProfileType.Everbout)!.Clear();
        MainManager.DestroyWorld();
        Scene.Load(0);
        game.Frames(2);

        // A profile afresh is a new player's, whose hub opens into the opening fight.
        game.WaitFor(EGameScreen.BattleMenu);
        game.Play(1);

        Assert.NotSame(oldManager, MainManager.Instance);
        // Only the Everbout profile was cleared, so its 111 gives way to 10 while the Debug
        // profile keeps its 222.
        Assert.Equal((10, 222), (Player(ProfileType.Everbout).HardMoney, Player(ProfileType.Debug).HardMoney));
        Assert.All(roots, root => Assert.Single(Roots(), root));
    }

    [Fact]
    public void A_second_copy_of_a_manager_removes_itself_and_saves_nothing()
    {
        using var game = TestGame.Launched();
        var (manager, session) = (MainManager.Instance, MainManager.Instance.GetProfileSmart().Data.SessionData);

        var copy = Assets.Template(MainManager.GetPathToPrefab()).Instantiate();

        // The copy is already gone when Instantiate returns: no frame is played in between.
        Assert.False(copy.IsAlive());
        Assert.Same(manager, MainManager.Instance);
        Assert.Same(session, manager.GetProfileSmart().Data.SessionData);
    }

    private static EquipmentPlayerData Player(ProfileType type) => MyProfile.GetProfile(type)!.Data.GetPlayer(0).EqPlayerData;

    private static List<string> Roots() => [.. Scene.Objects().Where(each => each.Parent is null).Select(each => each.Name)];
}
