using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.Fights.Effects;

/// <summary>Shows a stage as one to five stars of its league.</summary>
public sealed class StarsInstantiator : Component
{
    private const int StagesInLeague = 5;

    /// <summary>The parent of the stars.</summary>
    [Wired] private SceneObject m_placeForStars = null!;

    /// <summary>The star of each league.</summary>
    [Wired] private List<Sprite> m_starsList = [];

    [Wired] private Image m_starProto = null!;

    /// <summary>Stages count from 1. The stars of earlier calls stay.</summary>
    public void InstantiateStars(int stage)
    {
        var (league, lastStar) = Math.DivRem(stage - 1, StagesInLeague);
        if (league >= m_starsList.Count)
            throw new ArgumentOutOfRangeException(nameof(stage), stage, $"{this} has no star for the league of this stage.");

        for (var n = 0; n <= lastStar; n++)
        {
            var star = m_starProto.Instantiate(m_placeForStars);
            star.Owner.LocalPosition = new Vector2((n - (league + 1) / 2f) * star.Rect.Size.X, 0);
            star.Sprite = m_starsList[league];
        }
    }
}
