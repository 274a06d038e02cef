using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Wheels;

/// <summary>A wheel for trying things out in a scene; fights do not use it.</summary>
public sealed class TestWheel : Component, IWheel
{
    [Wired] public Body? ConnectedRigidBody { get; set; }
}
