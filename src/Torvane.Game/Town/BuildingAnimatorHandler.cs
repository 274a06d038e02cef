using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

/// <summary>Drives the animator beside it, and tells when a model has risen or fallen.</summary>
public sealed class BuildingAnimatorHandler : Component
{
    private Animator? m_animator;

    public event Action? BuildAnimFinished;

    public event Action? DestroyAnimFinished;

    public Animator Animator => m_animator ??= Owner.Require<Animator>();

    public void SetBuild() => Animator.SetTrigger("Build");

    public void SetDestroy() => Animator.SetTrigger("Destroy");

    public void SetReadyFlag(bool flag) => Animator.SetBool("Ready", flag);

    /// <summary>An animation event.</summary>
    public void OnBuildAnimationFinished() => BuildAnimFinished.SafeInvoke();

    /// <summary>An animation event.</summary>
    public void OnDestroyAnimationFinished() => DestroyAnimFinished.SafeInvoke();
}
