using Torvane.Engine.Content;
using Torvane.Game.Frame;

namespace Torvane.Game.Tutorial;

/// <summary>Says whether the tutorial runs, and what part of it the player is in.</summary>
public sealed class TutorialManager : SingletonGameObject<TutorialManager>
{
    /// <summary>Whether the tutorial runs at all.</summary>
    [Wired] private bool m_active;

    /// <summary>No step is ever due in the sandbox, whose profile holds no tutorial progress.</summary>
    public bool Active => m_active && MainManager.Instance.GameType != EGameType.Debug;

    /// <summary>The scripted bet flow is under way.</summary>
    public bool TutorialMode { get; set; }

    /// <summary>The coming or running fight is a scripted one.</summary>
    public bool TutorialBattle { get; set; }

    protected override void Init()
    {
        base.Init();

        // Progress lives in the profile, which the main manager loads.
        MainManager.InitInstance();
    }
}
