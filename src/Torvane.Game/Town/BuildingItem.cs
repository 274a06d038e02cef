using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

/// <summary>The root of every model that a slot shows, the empty plot included.</summary>
public sealed class BuildingItem : Component
{
    [Wired] private BuildingAnimatorHandler m_animHandler = null!;

    /// <summary>Where the revenue badge sits on this model.</summary>
    [Wired] private SceneObject m_dollarTransform = null!;

    /// <summary>Shown when the model is built, and not when it is merely loaded.</summary>
    [Wired] private SceneObject? m_BuildEffect = null;

    public event Action? BuildAnimFinished;

    public event Action? DestroyAnimFinished;

    public SceneObject DollarTransform => m_dollarTransform;

    public Animator GetMainAnimator() => m_animHandler.Animator;

    public void SetBuild()
    {
        m_BuildEffect?.Active = true;
        m_animHandler.SetBuild();
    }

    public void SetDestroy() => m_animHandler.SetDestroy();

    protected override void OnEnable()
    {
        m_BuildEffect?.Active = false;
        m_animHandler.BuildAnimFinished += OnBuildAnimFinished;
        m_animHandler.DestroyAnimFinished += OnDestroyAnimFinished;
    }

    protected override void OnDisable()
    {
        m_animHandler.BuildAnimFinished -= OnBuildAnimFinished;
        m_animHandler.DestroyAnimFinished -= OnDestroyAnimFinished;
    }

    private void OnBuildAnimFinished() => BuildAnimFinished.SafeInvoke();

    private void OnDestroyAnimFinished() => DestroyAnimFinished.SafeInvoke();
}
