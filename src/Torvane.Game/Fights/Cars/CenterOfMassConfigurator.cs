using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Cars;

/// <summary>Puts the centre of mass of the body on its object at a marker.</summary>
public sealed class CenterOfMassConfigurator : Component
{
    [Wired] private SceneObject m_centerOfMassPoint = null!;

    protected override void OnCreate()
    {
        if (Owner.Get<Body>() is { } body)
            body.CenterOfMass = m_centerOfMassPoint.LocalPosition;
        else
            Log.Error("Can't find rigidbody");
    }
}
