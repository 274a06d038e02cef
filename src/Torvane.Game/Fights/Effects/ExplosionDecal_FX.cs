using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Effects;

/// <summary>Lays a mark on the floor, however high its explosion was.</summary>
public sealed class ExplosionDecal_FX : Component
{
    /// <summary>The world height of the mark.</summary>
    [Wired] public float height;

    protected override void OnFirstFrame() => Owner.Position = Owner.Position with { Y = height };
}
