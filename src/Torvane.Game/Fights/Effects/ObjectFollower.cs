using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Effects;

/// <summary>Keeps level with its target along the floor, and stays put without one.</summary>
public sealed class ObjectFollower : Component
{
    public SceneObject? ObjectToFollow { get; set; }

    /// <summary>Late, when a car stands where it is drawn.</summary>
    protected override void OnLateUpdate()
    {
        if (ObjectToFollow.IsAlive())
            Owner.Position = new Vector2(ObjectToFollow.Position.X, 0);
    }
}
