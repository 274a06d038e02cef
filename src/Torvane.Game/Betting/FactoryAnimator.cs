/*
 * Offers one static delegate slot per animation event, which listeners reach by reference and can
 * assign or extend with += like a field. The animation calls the instance methods, and each of
 * these invokes whatever its slot holds at that moment.
 */
using Torvane.Engine;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>Passes the events of the car factory's animation on to the tournament screen.</summary>
public sealed class FactoryAnimator : Component
{
    private static readonly PerRun<Action?> s_startAnimation = new();
    private static readonly PerRun<Action?> s_factoryCreate = new();
    private static readonly PerRun<Action?> s_endAnimation = new();

    public static ref Action? StartAnimationAction => ref s_startAnimation.Value;

    public static ref Action? FactoryCreateAction => ref s_factoryCreate.Value;

    public static ref Action? EndAnimationAction => ref s_endAnimation.Value;

    public void StartAnimation() => StartAnimationAction.SafeInvoke();

    public void Create() => FactoryCreateAction.SafeInvoke();

    public void EndAnimation() => EndAnimationAction.SafeInvoke();
}
