using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Tests.Engine.UI;

namespace Torvane.Tests.Engine.Input;

/// <summary>Clicks land where the player aimed, also when what is under a resting pointer changes.</summary>
public sealed class PressGateTests : IDisposable
{
    private readonly TestScene m_scene = UiScene.Of("""
        Below:
          rect: { w: 200, h: 100 }
          components: { Button: {}, Image: {} }
        Aside:
          rect: { y: -300, w: 200, h: 100 }
          components: { Button: {}, Image: {} }
        Over:
          rect: { w: 200, h: 100 }
          components: { Button: { Face: ./Face, Target: ./Face } }
          children:
            Face:
              components: { Image: {} }
              children:
                Price: { components: { Label: { Text: "80" } } }
            Clock: { components: { Label: { Text: "9:59" } } }
        """);

    private readonly Dictionary<string, int> m_clicks = new() { ["Below"] = 0, ["Aside"] = 0, ["Over"] = 0 };
    private double m_elapsed;
    private bool m_lastTouchEnded;

    public PressGateTests()
    {
        foreach (var name in m_clicks.Keys)
            Button(name).Clicked += () => m_clicks[name]++;
    }

    public enum Effect
    {
        Nothing,
        HidesItself,
        ChangesItsPrice,
        TicksItsClock,
    }

    private SceneObject Over => m_scene["Ui/Over"];

    public void Dispose() => m_scene.Dispose();

    [Theory]
    [InlineData(new[] { 0.1 }, 0)]
    [InlineData(new[] { 0.35 }, 1)]
    [InlineData(new[] { 0.1, 0.35, 0.6 }, 2)] // four clicks a second get through once the moment has passed
    [InlineData(new[] { 0.1, 0.2, 0.4, 0.5 }, 2)] // however fast
    [InlineData(new[] { -0.2, -0.1, 0.0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8 }, 0)] // a run from before it appeared
    [InlineData(new[] { -0.1, 0.1, 0.2, 0.9 }, 1)] // which ends with a pause
    public void A_view_that_appears_under_a_resting_pointer_takes_only_presses_begun_after_it(double[] pressTimes, int clicks)
    {
        Over.Active = false;
        m_scene.World.Pointer.Move(UiScene.Middle);
        m_scene.Play(1);
        m_elapsed = -1;
        var appeared = false;
        foreach (var time in pressTimes)
        {
            if (!appeared && time >= 0)
            {
                PlayTo(0);
                (appeared, Over.Active) = (true, true);
            }

            PlayTo(time);
            ClickAt(UiScene.Middle);
        }

        Assert.Equal(clicks, m_clicks["Over"]);
    }

    [Theory]
    [InlineData(Effect.Nothing, 0, 2)]
    [InlineData(Effect.HidesItself, 0, 1)] // the second click does not land on what it uncovers
    [InlineData(Effect.HidesItself, 5, 1)] // nor when the hand has drifted a little
    [InlineData(Effect.ChangesItsPrice, 0, 1)]
    [InlineData(Effect.TicksItsClock, 0, 2)] // beside its face: the click does the same
    public void The_second_click_of_a_double_click_lands_only_on_what_the_first_one_aimed_at(Effect effect, float drift, int clicks)
    {
        m_scene.Play(1);
        Button("Over").Clicked += () => Apply(effect);

        ClickAt(UiScene.Middle);
        m_scene.Play(0.1);
        ClickAt(UiScene.Middle + new Vector2(drift, 0));

        Assert.Equal(clicks, m_clicks["Over"] + m_clicks["Below"]);
    }

    [Fact]
    public void A_script_that_watches_for_taps_anywhere_hears_only_those_that_land()
    {
        m_scene.World.Pointer.Move(UiScene.Middle);
        m_scene.Play(1);
        Over.Active = false;
        m_scene.Frame();

        ClickAt(UiScene.Middle);
        var heldOff = m_lastTouchEnded;
        m_scene.Play(0.6);
        ClickAt(UiScene.Middle);

        Assert.Equal((false, true), (heldOff, m_lastTouchEnded));
    }

    [Fact]
    public void A_quick_click_on_a_control_that_the_pointer_has_just_moved_onto_lands_at_once()
    {
        Over.Active = false;
        m_scene.Play(1);
        ClickAt(m_scene.PointOf(m_scene["Ui/Aside"]));
        Over.Active = true;
        m_scene.Frame();

        ClickAt(UiScene.Middle);

        Assert.Equal((1, 1), (m_clicks["Aside"], m_clicks["Over"]));
    }

    private void Apply(Effect effect)
    {
        switch (effect)
        {
            case Effect.HidesItself: Over.Active = false; break;
            case Effect.ChangesItsPrice: m_scene["Ui/Over/Face/Price"].Require<Label>().Text = "120"; break;
            case Effect.TicksItsClock: m_scene["Ui/Over/Clock"].Require<Label>().Text = "9:58"; break;
        }
    }

    private Button Button(string name) => m_scene[$"Ui/{name}"].Require<Button>();

    /// <summary>Plays on to the moment, counted from where the test began its timeline.</summary>
    private void PlayTo(double time)
    {
        m_scene.Play(time - m_elapsed);
        m_elapsed = time;
    }

    private void ClickAt(Vector2 point)
    {
        m_scene.World.Pointer.Move(point);
        m_scene.World.Pointer.Press();
        m_scene.Frame();
        m_scene.World.Pointer.Release();
        m_scene.Frame();
        m_lastTouchEnded = Finger.TouchEnded;
        m_elapsed += 2 * TestGame.FrameSeconds;
    }
}
