using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly TestScene m_scene = UiScene.Of("""
        Ok:
          rect: { w: 200, h: 100 }
          components: { Button: { Face: ./Face } }
          children:
            Face: { components: { Image: {} } }
        """);

    private int m_clicks;

    public ButtonTests() => Button.Clicked += () => m_clicks++;

    private Button Button => m_scene["Ui/Ok"].Require<Button>();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void The_face_dips_without_shrinking_the_target_and_springs_back_while_game_time_stands_still()
    {
        Time.Scale = 0;
        m_scene.PressAt(UiScene.Middle + new Vector2(99, 0));
        Assert.True(Button.Face!.LocalScale.X < 0.99f);

        m_scene.Release();
        m_scene.Play(0.3);
        Assert.Equal((1, Vector2.One), (m_clicks, Button.Face.LocalScale));
    }

    [Fact]
    public void A_button_hidden_while_held_comes_back_at_rest()
    {
        m_scene.PressAt(UiScene.Middle);
        Button.Owner.Active = false;
        m_scene.Release();
        Button.Owner.Active = true;

        Assert.Equal((0, Vector2.One), (m_clicks, Button.Face!.LocalScale));
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_dimmed_and_swallows_the_tap()
    {
        m_scene["Ui"].Add<Button>().Clicked = () => m_clicks++;
        Assert.Equal(1, m_scene.ColorAt(UiScene.Middle).R);

        Button.Interactable = false;
        m_scene.Tap("Ok");

        Assert.Equal((0, Vector2.One), (m_clicks, Button.Face!.LocalScale));
        Assert.InRange(m_scene.ColorAt(UiScene.Middle).R, 0.3f, 0.7f);
    }
}
