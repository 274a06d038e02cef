using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.UI;

namespace Torvane.Game.Town;

/// <summary>Shows the city at the hub only. Only its camera is switched, so the buildings keep earning behind other screens.</summary>
public sealed class CityView : Component
{
    [Wired] private Camera m_camera = null!;

    protected override void OnEnable()
    {
        m_camera.Enabled = UIScreen.CurrentScreen?.ScreenType == EGameScreen.EverboutStartMenu;
        UIScreen.ScreenChanged += OnScreenChanged;
    }

    protected override void OnDisable() => UIScreen.ScreenChanged -= OnScreenChanged;

    private void OnScreenChanged(EGameScreen screen) => m_camera.Enabled = screen == EGameScreen.EverboutStartMenu;
}
