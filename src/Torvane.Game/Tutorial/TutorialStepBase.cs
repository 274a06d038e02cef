using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>One step of the tutorial. Its template is instantiated over the tutorial window when the step is due.</summary>
public abstract class TutorialStepBase : Component
{
    [Wired] private int m_id;

    public int Id => m_id;

    public abstract void DoStep();
}
