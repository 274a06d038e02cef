using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>Turns the guide's animation events into events of the guide.</summary>
public sealed class TutorialRatTextAnimHandler : Component
{
    [Wired] private Animator m_animator = null!;

    public event Action? TextChangeAction;

    public event Action? TextFirstShowAction;

    public event Action? TextChangeEndAction;

    public event Action? RatHiddenAction;

    public Animator Animator => m_animator;

    /// <summary>When the line swaps.</summary>
    public void TextChange() => TextChangeAction.SafeInvoke();

    /// <summary>At the end of the entry.</summary>
    public void FirstTextShow() => TextFirstShowAction.SafeInvoke();

    /// <summary>At the end of a change.</summary>
    public void EndShowingText() => TextChangeEndAction.SafeInvoke();

    /// <summary>At the end of the exit.</summary>
    public void OnRatHidden() => RatHiddenAction.SafeInvoke();
}
