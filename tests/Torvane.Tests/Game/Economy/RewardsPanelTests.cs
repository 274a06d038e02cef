/*
 * Tests the rewards screen, which shows one cell for each part the player owns and runs the
 * opener's callback on a claim. Own replaces the player's parts, OpenWithClaim opens the screen
 * with a callback that counts in m_claims and returns to the main menu, and Cells reads what is on
 * show. Own must run before the opening for the cells to show those parts. The screen object is
 * reused between openings, so leftovers of an earlier one are checked for.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Economy;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Workshop;

namespace Torvane.Tests.Game.Economy;

public sealed class RewardsPanelTests : IDisposable
{
    /// <summary>Long enough for the board to pop in.</summary>
    private const double PopInSeconds = 0.5;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private int m_claims;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Each_part_the_player_owns_shows_as_an_icon_and_the_claim_runs_the_openers_step()
    {
        // Part 201 is owned twice, which must give two cells and not one.
        Own(101, 201, 201, 401);

        OpenWithClaim();

        Assert.Equal([101, 201, 201, 401], Cells().Select(cell => cell.EquipmentData.Id));
        // The null-conditional lets a missing material fail this check just as a missing texture
        // does.
        Assert.All(Cells(), cell => Assert.NotNull(cell.Renderer.Material?.GetTexture(Material.MainTexture)));
        // An error with this text is expected here and has to be taken; the tests without a
        // doubled part take none.
        m_game.TakeError("already present");
        m_game.Tap("Claim");
        Assert.Equal((1, EGameScreen.MainMenu), (m_claims, UIScreen.CurrentScreen?.ScreenType));
    }

    [Fact]
    public void A_second_opening_shows_no_cells_of_the_first()
    {
        Own(101, 201, 401);
        var screen = OpenWithClaim();
        // The cell objects are remembered before the claim leaves the screen, to see later what
        // became of them.
        var first = Cells().ConvertAll(cell => cell.Owner);
        m_game.Tap("Claim");

        Own(104);
        OpenWithClaim();

        Assert.Same(screen, UIScreen.CurrentScreen);
        Assert.Equal([104], Cells().Select(cell => cell.EquipmentData.Id));
        // The first cells must be destroyed, not just hidden.
        Assert.All(first, cell => Assert.False(cell.IsAlive()));
    }

    [Fact]
    public void A_claim_without_a_callback_does_nothing_even_after_one_with_a_callback()
    {
        Own(101);
        OpenWithClaim();
        m_game.Tap("Claim");
        var screens = new List<EGameScreen>();
        // Subscribed after the first claim, so the list holds just the changes from the next
        // opening on.
        UIScreen.ScreenChanged += screens.Add;

        // No callback is passed, and the one from the first opening must not be kept in its place.
        UIScreen.OpenScreen(EGameScreen.RewardsScreen, isClosePrevious: true);
        m_game.Play(PopInSeconds);
        m_game.Tap("Claim");
        // Leaves time for a wrong screen change to happen, which would otherwise go unseen.
        m_game.Frames(2);

        Assert.Equal(1, m_claims);
        Assert.Equal([EGameScreen.RewardsScreen], screens);
        Assert.IsType<RewardsPanel>(UIScreen.CurrentScreen);
    }

    /// <summary>
    /// Replaces the whole list, so parts owned earlier do not show up in the cells.
    /// </summary>
    private static void Own(params int[] ids) =>
        Player.Data = [.. ids.Select(id => GameDatabase.CreateRecord(GameFactory.GetEquipmentReadOnlyData(id)))];

    private static List<EquipmentItemHolderUI> Cells() => UIScreen.CurrentScreen!.Owner.GetAllInTree<EquipmentItemHolderUI>();

    /// <summary>Opens the rewards screen over the developer menu, as the start of a ladder does, with a claim that leads back.</summary>
    private RewardsPanel OpenWithClaim()
    {
        UIScreen.OpenPreviousScreen(EGameScreen.MainMenu);
        UIScreen.OpenScreen(EGameScreen.RewardsScreen, isClosePrevious: true, () =>
        {
            m_claims++;
            UIScreen.OpenPreviousScreen(EGameScreen.MainMenu);
        });
        m_game.Play(PopInSeconds);
        return Assert.IsType<RewardsPanel>(UIScreen.CurrentScreen);
    }
}
