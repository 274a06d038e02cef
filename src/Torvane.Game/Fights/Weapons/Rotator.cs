using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Turns its object at a steady pace, for something else to follow; a physics step at a time, as it can strike.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public void Activate(float angularSpeed) => StartRoutine(Turn(angularSpeed));

    public void Deactivate() => StopAllRoutines();

    private IEnumerator<Wait> Turn(float angularSpeed)
    {
        while (true)
        {
            Owner.LocalRotation += angularSpeed * Time.PhysicsStep;
            yield return Wait.NextStep;
        }
    }
}
