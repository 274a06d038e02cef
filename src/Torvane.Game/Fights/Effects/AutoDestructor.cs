using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Effects;

/// <summary>Removes an effect once it has played out, or a rocket that has missed: in physics steps, as a rocket still strikes.</summary>
public sealed class AutoDestructor : Component
{
    /// <summary>Seconds of game time.</summary>
    [Wired] private float m_delayBeforeDestruction = 2;

    protected override void OnCreate() => StartRoutine(CommonCoroutines.WaitStepSecs(m_delayBeforeDestruction, Owner.Destroy));
}
