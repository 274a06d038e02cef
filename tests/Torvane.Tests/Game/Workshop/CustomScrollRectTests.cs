/*
 * Checks how the workshop's scroll list settles on snap points, first through the bare NearestSnap
 * calculation and then on a real toolbar in a headless game. FilledToolbar supplies that list with
 * its part icons in place, and SetDeltaStep sets the spacing of the points before a fling or an
 * arrow moves it.
 */
using Torvane.Engine.Content;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Workshop;

public sealed class CustomScrollRectTests
{
    [Theory]
    [InlineData(0.37f, 0.25f, 0.25f, 1)]
    [InlineData(0.40f, 0.25f, 0.5f, -1)]
    [InlineData(0.375f, 0.25f, 0.25f, 1)]
    [InlineData(0.9f, 0.3f, 0.9f, 1)]
    [InlineData(1f, 0.6f, 1f, -1)]
    [InlineData(0.6f, 0f, 0f, -1)]
    public void A_glide_goes_to_the_nearer_snap_point_and_the_lower_on_a_tie(float position, float step, float target, int direction)
    {
        // With a step of 0.25, 0.375 lies midway between 0.25 and 0.5 and goes to 0.25. Targets
        // stay within 1, and a step of 0 leads to 0.
        var snap = CustomScrollRect.NearestSnap(position, step);

        Assert.Equal(target, snap.Target, 3);
        Assert.Equal(direction, snap.Direction);
    }

    [Fact]
    public void A_slowing_fling_glides_onto_the_snap_point_and_stops_there()
    {
        using var game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });
        var list = FilledToolbar(game);
        list.SetDeltaStep(0.25f);
        list.HorizontalPosition = 0.4f;
        game.Frame();

        // A negative velocity raises the position, so the list goes on from 0.4 to 0.5 and not
        // back to 0.25.
        list.Velocity = new Vector2(-90, 0);
        game.Play(2);

        Assert.Equal(0.5f, list.HorizontalPosition, 3);
        Assert.Equal(Vector2.Zero, list.Velocity);
        Assert.Equal(0.1f, list.DecelerationRate, 3);
    }

    [Fact]
    public void The_arrows_step_by_one_snap_point_and_stop_at_the_ends()
    {
        using var game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });
        var list = FilledToolbar(game);
        list.SetDeltaStep(0.25f);

        list.HorizontalPosition = 0.1f;
        list.OnLeftButton();
        // A full step from 0.1 would pass the end, so the position is held at 0, as it is at 1
        // below.
        Assert.Equal(0, list.HorizontalPosition, 3);

        list.HorizontalPosition = 0.9f;
        list.OnRightButton();
        Assert.Equal(1, list.HorizontalPosition, 3);
    }

    private static CustomScrollRect FilledToolbar(TestGame game)
    {
        var toolbar = Assets.Template("Prefabs/Game/UI/Workshop/Toolbar").Instantiate();
        var content = toolbar.Find("List/Viewport/Content")!;
        var parts = Assets.LoadAll<EquipmentSO>("Data/Parts").Select(PartIconTests.Record).ToList();
        toolbar.Find("List")!.Require<CustomScrollRect>().StartRoutine(
            PreviewMaker.IconsGenerator(parts, PartIconTests.Holder, content, null, cleanupUIDict: true));
        // The icons are made by a routine, which gets these frames to fill the content before the
        // list is used.
        game.Frames(2);
        return toolbar.Find("List")!.Require<CustomScrollRect>();
    }
}
