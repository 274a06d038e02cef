/*
 * Checks the busy overlay, which blocks taps while at least one holder has it shown. Shows and
 * hides are counted on a shared static instance, so a test has to release as often as it shows.
 * The scene has a button beneath the overlay: whether it can be tapped, and the colour drawn at
 * its place, tell if the overlay is there.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Busy = Torvane.Game.UI.UILoadingIndicatorFactory;

namespace Torvane.Tests.Game.UI;

public sealed class BusyOverlayTests : IDisposable
{
    private readonly TestScene m_scene = TestScene.Of("""
        children:
          Camera: { components: { Camera: { SortingLayers: [UI] } } }
          Screen:
            components: { Canvas: { SortingLayer: UI } }
            children: { Behind: { extends: Prefabs/Game/UI/Kit/GreenButton } }
        """);

    /// <summary>
    /// Looked up anew on each use, because Instance may be another object after a reset of the
    /// world.
    /// </summary>
    private static SceneObject View => Busy.Instance!.Owner.Find("Camera/Canvas")!;

    private static float Alpha => View.Find("Spinner")!.Require<Image>().Alpha;

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void The_overlay_blocks_taps_until_both_holders_let_go_and_then_leaves_no_trace()
    {
        var point = m_scene.PointOf("Behind");
        var color = m_scene.ColorAt(point);
        // Two shows and one hide leave one holder. The later Show makes it two, HideInAppIndicator
        // one and the last Hide none, so the two pairs of methods share one count.
        Busy.ShowInAppIndicator();
        Busy.ShowInAppIndicator();
        Busy.Hide();
        m_scene.Play(1);
        Assert.False(m_scene.CanTap("Behind"));
        Assert.NotEqual(color, m_scene.ColorAt(point));

        Busy.Show(fade: true, animated: true, null, isDarkFade: false);
        Busy.HideInAppIndicator();
        Assert.False(m_scene.CanTap("Behind"));

        Busy.Hide();
        Assert.True(m_scene.CanTap("Behind"));
        Assert.Equal(color, m_scene.ColorAt(point));
    }

    [Fact]
    public void The_fade_overshoots_by_two_steps_and_stops()
    {
        m_scene.Frame(0.1);
        Busy.ShowInAppIndicator();

        // The alpha grows by 0.3 for a frame of 0.1 seconds. It is already 0.3 before the first
        // frame after the show, goes past 1 to 1.2 and 1.5, and then holds.
        foreach (var expected in new[] { 0.3, 0.6, 0.9, 1.2, 1.5, 1.5, 1.5 })
        {
            Assert.Equal(expected, Alpha, 0.001);
            m_scene.Frame(0.1);
        }
    }

    [Fact]
    public void Shown_at_any_moment_of_a_fade_out_it_becomes_visible_with_its_description()
    {
        // Each pass interrupts the fade-out one frame later than the last, from 0 to 29 frames,
        // and ends with a hide so that the next starts without a holder.
        for (var frames = 0; frames < 30; frames++)
        {
            Busy.ShowInAppIndicator();
            Busy.HideInAppIndicator();
            m_scene.Frames(frames);

            Busy.ShowInAppIndicator("Wait");
            m_scene.Play(1);

            Assert.True(Alpha >= 1, $"Shown {frames} frames into the fade, its alpha is {Alpha}.");
            Assert.Equal("Wait", View.GetInTree<Label>()?.Text);
            Busy.HideInAppIndicator();
        }
    }

    [Fact]
    public void A_reset_of_the_world_replaces_the_overlay_even_within_the_frame()
    {
        var old = Busy.Instance;

        MainManager.DestroyWorld();
        // No frame runs between the reset and this call, so the overlay is asked for in the same
        // frame in which the old one is discarded.
        Busy.ShowInAppIndicator();
        m_scene.Frame();

        Assert.False(old.IsAlive());
        Assert.False(m_scene.CanTap("Behind"));
        Busy.HideInAppIndicator();
        Assert.True(m_scene.CanTap("Behind"));
    }
}
