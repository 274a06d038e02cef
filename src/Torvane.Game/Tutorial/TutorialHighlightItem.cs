using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>Marks its object as a target of one tutorial step.</summary>
public sealed class TutorialHighlightItem : Component
{
    [Wired] private HighlightItemGhost m_highlightData = null!;

    public int TutorId => m_highlightData.TutorialStepId;

    /// <summary>For a target that is made while the game runs.</summary>
    public void Init(HighlightItemGhost highlighData)
    {
        m_highlightData = highlighData;
        Logger.Log("End init");
    }

    protected override void OnFirstFrame()
    {
        if (!TutorialManager.Instance.Active)
            Destroy();
    }
}
