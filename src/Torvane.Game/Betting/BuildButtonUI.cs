/*
 * Keeps a label equal to the current profile's build points, listening to a static event only
 * while the component is enabled.
 */
using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Betting;

/// <summary>Shows on the factory button how many build points are left.</summary>
public sealed class BuildButtonUI : Component
{
    [Wired] private Label m_buildPointsText = null!;

    protected override void OnEnable()
    {
        ProfileData.BuildPointsChanged += Show;
        // Subscribing alone shows nothing until the next change, so the present value is read
        // here.
        Show(MainManager.CurrentProfile.BuildPoints);
    }

    protected override void OnDisable() => ProfileData.BuildPointsChanged -= Show;

    private void Show(int buildPoints) => m_buildPointsText.Text = buildPoints.ToString(CultureInfo.InvariantCulture);
}
