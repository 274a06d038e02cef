/*
 * Plays popups over a small scene to check their stacking, their buttons and how they shut off the
 * screen beneath. The scene holds a screen with one button, Behind, and the popup layer; whether
 * Behind can be tapped tells if the screen is within reach. Show returns the controller, a tap on
 * a button runs the caller's handler, and Hide is what takes the popup away. The layer is read
 * through the static m_AlertsManager, which the last test follows across a reload of the scene.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Tests.Game.UI.Alerts;

public sealed class PopupTests : IDisposable
{
    private readonly TestScene m_scene = TestScene.Of("""
        children:
          Camera: { components: { Camera: { SortingLayers: [UI] } } }
          Screen:
            components: { Canvas: { SortingLayer: UI } }
            children: { Behind: { extends: Prefabs/Game/UI/Kit/BackButton } }
          PopupLayer: { extends: Prefabs/Game/UI/Other/PopupLayer }
        """);

    private static UIAlertsManager Layer => UIAlertController.m_AlertsManager;

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void The_screen_is_out_of_reach_until_the_last_popup_is_hidden_by_its_caller()
    {
        List<string> heard = [];
        var message = YesAlertController.Show("Hello", "Fine", () => heard.Add("message"));
        var offline = NoInternetConnectionController.Show(() => heard.Add("offline"));
        m_scene.Play(0.3);

        // Both popups have an Ok button, and the tap reaches the one shown last, hence "offline"
        // is heard first. The tap alone leaves the popup open, so its caller hides it, and a frame
        // passes before the next tap.
        m_scene.Tap("Ok");
        offline.Hide();
        m_scene.Frame();
        m_scene.Tap("Ok");

        Assert.Equal(["offline", "message"], heard);
        Assert.Same(message, Layer.CurrentAlert);
        Assert.True(m_scene["PopupLayer/Canvas/Alerts/Shadow"].Active);
        // The message has been answered but not hidden, so it still counts as the current alert
        // and keeps the shadow up.
        Assert.False(m_scene.CanTap("Behind"));

        message.Hide();
        m_scene.Frame();

        Assert.Null(Layer.CurrentAlert);
        Assert.True(m_scene.CanTap("Behind"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_question_goes_above_or_beneath_an_open_popup_and_is_the_current_one_either_way(bool isTop)
    {
        YesAlertController.Show("Hello", "Fine", null);
        var question = YesNoAlertController.Show(Template("YesNoPopup"), "Sure?", null, null, null, null, isTop);
        m_scene.Play(0.3);

        // Cancel belongs to the question, so it can be tapped just when the question lies above
        // the message.
        Assert.Equal(isTop, m_scene.CanTap("Cancel"));
        Assert.Same(question, Layer.CurrentAlert);
    }

    [Theory]
    [InlineData("250", true, "250")]
    [InlineData(null, false, "OK")]
    public void A_priced_question_shows_what_it_was_given_and_tells_its_buttons_apart(string? price, bool hasIcon, string caption)
    {
        List<string> heard = [];
        var icon = hasIcon ? m_scene["Screen/Behind/Face/Icon"].Require<Image>().Sprite : null;
        var question = YesNoAlertAdvancedController.Show(
            Template("YesNoAdvancedPopup"), null, price, null, () => heard.Add("ok"), () => heard.Add("cancel"), icon, null);
        // Switching the popup off and on again must neither lose its handlers nor add them twice:
        // each button is expected to be heard exactly once below.
        question.Owner.Active = false;
        question.Owner.Active = true;
        m_scene.Play(0.3);

        m_scene.Tap("Cancel");
        m_scene.Tap("Ok");

        var face = question.Owner.Find("Window/Ok/Face")!;
        Assert.Equal(["cancel", "ok"], heard);
        Assert.Equal(caption, face.Find("Label")!.Require<Label>().Text);
        // The icon is the second image in the face's tree. Without one, ElementAtOrDefault gives
        // null, which then matches the null icon that was passed in.
        Assert.Same(icon, face.GetAllInTree<Image>().ElementAtOrDefault(1)?.Sprite);
    }

    [Fact]
    public void Loading_the_scene_again_leaves_one_layer_and_no_old_popup()
    {
        var old = YesAlertController.Show("Hello", "Fine", null);

        Scene.Load("Test");
        // The old popup was never hidden, so the load itself has to remove it and its hold on the
        // screen.
        m_scene.Frames(2);

        Assert.Same(Layer, Assert.Single(Scene.FindAll<UIAlertsManager>()));
        Assert.False(old.IsAlive());
        Assert.True(m_scene.CanTap("Behind"));
    }

    private static SceneObject Template(string name) => Assets.Template($"Prefabs/Game/UI/Alerts/{name}");
}
