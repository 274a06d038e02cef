using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;

namespace Torvane.Game.Tutorial;

/// <summary>Says when one tutorial step is due.</summary>
public abstract class ConditionBase : Component
{
    /// <summary>The step that this starts.</summary>
    [Wired] private int m_id;

    /// <summary>Seconds between the condition being met and the step appearing.</summary>
    [Wired] private float m_delay;

    public int Id => m_id;

    public float Delay => m_delay;

    /// <summary>The progress of the profile in use, asked for anew at each test.</summary>
    protected static TutorialProfileData Progress => MainManager.CurrentProfile.TutorialProfileData;

    public abstract bool IsTrue();

    /// <summary>Only a condition whose step may end unfinished forgets what it has seen.</summary>
    public virtual void Reset() => throw new NotImplementedException($"{GetType().Name} cannot be reset.");
}
