/*
 * Plays scripted clicks on controls that appear, move, hide or change, and counts how many land.
 * Over lies on top of Below, while Aside and List stand apart, so a test can tell a click that was
 * held off from one that fell through. The constructor adds a counter to each button, and m_clicks
 * keeps the counts by object name. PlayTo and ClickAt share m_elapsed, which keeps presses on the
 * test's own timeline, so a test sets it before its first PlayTo.
 */
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Tests.Engine.UI;

namespace Torvane.Tests.Engine.Input;

/// <summary>
/// Clicks land only on what has stood still for a moment, whatever the pointer did meanwhile, and a player's own quick
/// clicks on a control that each click reprices all count.
/// </summary>
public sealed class PressGateTests : IDisposable
{
    private static readonly Vector2 OnTheList = new(700, 540);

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
                Caption: { components: { Label: { Text: "BUY" } } }
                Price: { components: { Label: { Text: "80" } } }
            Clock: { components: { Label: { Text: "9:59" } } }
        List:
          rect: { x: -260, w: 200, h: 200 }
          components: { ScrollView: { Content: ./Content, Horizontal: true } }
          children:
            Content:
              rect: { anchor: top-left, pivot: top-left, w: 200, h: 200 }
              components: { RowLayout: { FitWidth: true, FitHeight: true } }
              children:
                First: { rect: { w: 200, h: 200 }, components: { Button: {}, Image: {} } }
                Second: { rect: { w: 200, h: 200 }, components: { Button: {}, Image: {} } }
        """);

    /// <summary>
    /// The keys are also the names by which the constructor finds the buttons, so each needs an
    /// object of that name.
    /// </summary>
    private readonly Dictionary<string, int> m_clicks = new() { ["Below"] = 0, ["Aside"] = 0, ["Over"] = 0, ["First"] = 0, ["Second"] = 0 };
    /// <summary>
    /// Seconds on the test's timeline. ClickAt adds the two frames it plays, so PlayTo plays only
    /// what is left.
    /// </summary>
    private double m_elapsed;
    private bool m_lastTouchEnded;
    private bool m_lastWentDown;

    public PressGateTests()
    {
        // Added before a test adds its effect, so a click is counted before the control hides or
        // changes.
        foreach (var name in m_clicks.Keys)
            Button(name).Clicked += () => m_clicks[name]++;
    }

    public enum Effect
    {
        Nothing,
        HidesItself,
        ChangesItsPrice,
        ChangesItsCaption,
        TicksItsClock,
    }

    public enum Arrival
    {
        AppearsElsewhere,
        TakesAnothersPlace,
        SlidesIntoPlace,
        PulsesInPlace,
    }

    private SceneObject Over => m_scene["Ui/Over"];

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// Times are in seconds from the moment Over appears. Of 0.1, 0.2, 0.4 and 0.5 the first two
    /// are held and the last two land, so the wait ends somewhere between 0.2 and 0.35. A run that
    /// began earlier and does not pause stays held even at 0.8.
    /// </summary>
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
        // The second just played is put before zero, which leaves zero for the moment Over
        // appears.
        m_elapsed = -1;
        var appeared = false;
        foreach (var time in pressTimes)
        {
            // Time is played to exactly zero first, so with presses at -0.1 and 0.1 Over has stood
            // for 0.1 seconds when the second one comes.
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
    [InlineData(Arrival.AppearsElsewhere, 0.12, false)]
    [InlineData(Arrival.AppearsElsewhere, 0.35, true)]
    [InlineData(Arrival.TakesAnothersPlace, 0.12, false)]
    [InlineData(Arrival.SlidesIntoPlace, 0.12, false)]
    [InlineData(Arrival.SlidesIntoPlace, 0.35, true)]
    [InlineData(Arrival.PulsesInPlace, 0.12, true)] // a bump of the drawing is no change
    public void A_control_that_the_pointer_moves_onto_takes_the_press_only_once_it_has_stood_still(Arrival arrival, double after, bool lands)
    {
        // The pointer rests elsewhere and reaches Over only with the click, so the wait has to be
        // counted from the control's change.
        m_scene.World.Pointer.Move(m_scene.PointOf(m_scene["Ui/Aside"]));
        m_scene.Play(1);
        // Except for the pulse, each case plays a second in the earlier state, so that only the
        // last change is fresh.
        switch (arrival)
        {
            case Arrival.AppearsElsewhere: Over.Active = false; m_scene.Play(1); Over.Active = true; break;
            case Arrival.TakesAnothersPlace: Over.Active = false; m_scene.Play(1); (m_scene["Ui/Below"].Active, Over.Active) = (false, true); break;
            case Arrival.SlidesIntoPlace: Over.Rect.AnchoredPosition = new Vector2(0, 300); m_scene.Play(1); Over.Rect.AnchoredPosition = Vector2.Zero; break;
            case Arrival.PulsesInPlace: Over.LocalScale = new Vector2(1.15f); break;
        }

        // The press is delivered in a frame of its own, so one frame is taken off to make it come
        // the given time after the change.
        m_scene.Play(after - TestGame.FrameSeconds);
        ClickAt(UiScene.Middle);

        Assert.Equal(lands ? 1 : 0, m_clicks["Over"]);
    }

    [Theory]
    [InlineData(Effect.Nothing, 0, 2)]
    [InlineData(Effect.HidesItself, 0, 1)] // the second click does not land on what it uncovers
    [InlineData(Effect.HidesItself, 9, 1)] // nor when the hand has drifted
    [InlineData(Effect.HidesItself, 14, 1)]
    [InlineData(Effect.ChangesItsCaption, 14, 1)] // nor on a control that now does something else
    [InlineData(Effect.ChangesItsPrice, 0, 2)] // the player's own change: the same again, at the next price
    [InlineData(Effect.TicksItsClock, 9, 2)] // beside its face: the click does the same
    public void The_second_click_of_a_double_click_lands_only_on_what_the_first_one_aimed_at(Effect effect, float drift, int clicks)
    {
        m_scene.Play(1);
        Button("Over").Clicked += () => Apply(effect);

        ClickAt(UiScene.Middle);
        m_scene.Play(0.1);
        ClickAt(UiScene.Middle + new Vector2(drift, drift / 2));

        // Hiding Over uncovers Below, so a second click that fell through would bring the sum to
        // 2. The largest drift moves the pointer by (14, 7), still inside a control of 200 by 100.
        Assert.Equal(clicks, m_clicks["Over"] + m_clicks["Below"]);
    }

    /// <summary>
    /// Only a click that lands changes the caption. At 0.3 seconds apart the third click comes 0.6
    /// after that change and is still held, because the run has not paused; at 0.55 each click
    /// counts as a new start.
    /// </summary>
    [Theory]
    [InlineData(Effect.ChangesItsPrice, 0.15, 4)]
    [InlineData(Effect.ChangesItsPrice, 0.3, 4)]
    [InlineData(Effect.ChangesItsCaption, 0.3, 1)] // another action holds the run
    [InlineData(Effect.ChangesItsCaption, 0.55, 4)] // but not clicks a deliberate pause apart
    public void Quick_clicks_on_a_control_that_each_click_reprices_all_count(Effect effect, double secondsApart, int clicks)
    {
        m_scene.Play(1);
        var round = 0;
        Button("Over").Clicked += () => Apply(effect, ++round);

        for (var click = 0; click < 4; click++)
        {
            ClickAt(UiScene.Middle);
            // The two frames of the click are taken off, so that presses are the given time apart.
            m_scene.Play(secondsApart - 2 * TestGame.FrameSeconds);
        }

        Assert.Equal(clicks, m_clicks["Over"]);
    }

    [Theory]
    [InlineData(0, 0)] // in the very frame of the turn
    [InlineData(TestGame.FrameSeconds, 0)] // as the list glides
    [InlineData(1, 1)]
    public void A_turn_of_the_wheel_holds_presses_on_the_list_until_it_has_come_to_rest(double after, int clicks)
    {
        var pointer = m_scene.World.Pointer;
        pointer.Move(OnTheList);
        m_scene.Play(1);

        pointer.Wheel(-1);
        m_scene.Play(after);
        ClickAt(OnTheList);

        // The press may meet either button, depending on how far the list has moved, so both
        // counts are added.
        Assert.Equal(clicks, m_clicks["First"] + m_clicks["Second"]);
    }

    [Theory]
    [InlineData(new[] { 0.2, 0.45 }, 1)] // the click that opened it was aimed elsewhere: a new run
    [InlineData(new[] { 0.2, 0.45, 0.7 }, 2)]
    public void A_steady_clicker_gets_through_to_a_view_that_their_click_elsewhere_opened(double[] pressTimes, int clicks)
    {
        m_scene.Play(1);
        Over.Active = false;
        m_scene.Play(1);
        Button("Aside").Clicked += () => Over.Active = true;

        ClickAt(m_scene.PointOf(m_scene["Ui/Aside"]));
        // Over has just opened, so times count from there. The press at 0.2 is too early, and 0.45
        // lands because the click on Aside is no part of the run on Over.
        m_elapsed = 0;
        foreach (var time in pressTimes)
        {
            PlayTo(time);
            ClickAt(UiScene.Middle);
        }

        Assert.Equal(clicks, m_clicks["Over"]);
    }

    [Fact]
    public void A_press_held_off_is_no_press_and_no_tap_for_a_script_that_watches_the_finger()
    {
        m_scene.World.Pointer.Move(UiScene.Middle);
        m_scene.Play(1);
        // Hiding Over puts Below under the resting pointer, so it is Below that the first press
        // meets too early.
        Over.Active = false;
        m_scene.Frame();

        ClickAt(UiScene.Middle);
        var heldOff = (m_lastWentDown, m_lastTouchEnded);
        m_scene.Play(0.6);
        ClickAt(UiScene.Middle);

        Assert.Equal(((false, false), (true, true)), (heldOff, (m_lastWentDown, m_lastTouchEnded)));
    }

    [Fact]
    public void A_quick_click_on_a_settled_control_that_the_pointer_has_just_reached_lands_at_once()
    {
        m_scene.Play(1);
        ClickAt(m_scene.PointOf(m_scene["Ui/Aside"]));

        // Over has stood still since the start, so the press lands though the pointer arrives in
        // the same frame.
        ClickAt(UiScene.Middle);

        Assert.Equal((1, 1), (m_clicks["Aside"], m_clicks["Over"]));
    }

    private void Apply(Effect effect, int round = 1)
    {
        // Rounds count from 1, so prices run 120, 160, 200 and the caption differs from the one
        // before on each round.
        switch (effect)
        {
            case Effect.HidesItself: Over.Active = false; break;
            case Effect.ChangesItsPrice: Label("Face/Price").Text = $"{80 + (40 * round)}"; break;
            case Effect.ChangesItsCaption: Label("Face/Caption").Text = round % 2 == 1 ? "LEVEL UP" : "BUY"; break;
            case Effect.TicksItsClock: Label("Clock").Text = "9:58"; break;
        }
    }

    private Label Label(string path) => m_scene[$"Ui/Over/{path}"].Require<Label>();

    /// <summary>
    /// Searches the whole scene, as First and Second lie deeper than the others, and takes the
    /// first match, so button names must not repeat.
    /// </summary>
    private Button Button(string name) => Scene.Objects().First(each => each.Name == name).Require<Button>();

    /// <summary>Plays on to the moment, counted from where the test began its timeline.</summary>
    private void PlayTo(double time)
    {
        m_scene.Play(time - m_elapsed);
        m_elapsed = time;
    }

    /// <summary>Moves and presses in one frame, as a quick hand does, and releases in the next.</summary>
    private void ClickAt(Vector2 point)
    {
        m_scene.World.Pointer.Move(point);
        m_scene.World.Pointer.Press();
        m_scene.Frame();
        // WentDown belongs to the frame of the press and TouchEnded to that of the release, so
        // each is read right after its frame.
        m_lastWentDown = Finger.WentDown;
        m_scene.World.Pointer.Release();
        m_scene.Frame();
        m_lastTouchEnded = Finger.TouchEnded;
        m_elapsed += 2 * TestGame.FrameSeconds;
    }
}
