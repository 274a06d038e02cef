using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>A <see cref="SafeAreaCorrector"/> for panels deep inside a screen: it falls back on the screens' canvas.</summary>
public sealed class ScreenSafePanelCorrector : SafeAreaCorrector
{
    private const string ScreensCanvasName = "HUD";

    protected override Canvas? FindCanvas() => base.FindCanvas() ?? Scene.Find(ScreensCanvasName)?.Get<Canvas>();
}
