using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class PressGuardTests : IDisposable
{
    private readonly TestScene m_scene = UiScene.Of("""
        View:
          active: false
          components: { PressGuard: {} }
          children:
            Ok:
              rect: { w: 200, h: 100 }
              components: { Button: {}, Image: {} }
        """);

    private int m_clicks;

    public PressGuardTests() => m_scene["Ui/View/Ok"].Require<Button>().Clicked += () => m_clicks++;

    public void Dispose() => m_scene.Dispose();

    [Theory]
    [InlineData(new[] { 0.1 }, 0)]
    [InlineData(new[] { 0.35 }, 1)]
    [InlineData(new[] { 0.1, 0.35 }, 0)]
    [InlineData(new[] { 0.1, 0.5 }, 1)]
    [InlineData(new[] { 0.1, 0.2, 0.3, 0.4, 0.5 }, 0)]
    [InlineData(new[] { 0.1, 0.2, 0.3, 0.4, 0.5, 0.9 }, 1)]
    public void A_view_takes_a_press_only_once_it_has_been_left_alone_for_a_moment(double[] pressTimes, int clicks)
    {
        m_scene["Ui/View"].Active = true;
        var elapsed = 0.0;
        foreach (var time in pressTimes)
        {
            m_scene.Play(time - elapsed);
            m_scene.World.Pointer.Move(UiScene.Middle);
            m_scene.World.Pointer.Press();
            m_scene.World.Pointer.Release();
            m_scene.Frames(2);
            elapsed = time + 2 * TestGame.FrameSeconds;
        }

        Assert.Equal(clicks, m_clicks);
    }

    [Fact]
    public void A_settled_view_takes_the_press_in_the_frame_it_comes()
    {
        m_scene["Ui/View"].Active = true;
        m_scene.Play(0.3);

        m_scene.World.Pointer.Move(UiScene.Middle);
        m_scene.World.Pointer.Press();
        m_scene.Frame();
        m_scene.World.Pointer.Release();
        m_scene.Frame();

        Assert.Equal(1, m_clicks);
    }

    [Fact]
    public void Shown_again_it_waits_again()
    {
        m_scene["Ui/View"].Active = true;
        m_scene.Play(1);
        m_scene["Ui/View"].Active = false;
        m_scene["Ui/View"].Active = true;

        Assert.True(PressGuard.Holds(m_scene["Ui/View/Ok"]));
        m_scene.Tap("Ok");
        Assert.Equal(1, m_clicks);
    }
}
