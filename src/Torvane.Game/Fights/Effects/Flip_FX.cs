using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Effects;

/// <summary>Keeps an effect facing the way its parent does, on either car.</summary>
public sealed class Flip_FX : Component
{
    // Under a mirrored parent an effect takes a half turn about the vertical axis and a negative width. On a plane each of
    // the two is a mirroring, so they cancel, and both sides come to the same local placement.
    protected override void OnUpdate()
    {
        if (Owner.Parent is null)
            return;

        Owner.LocalRotation = 0;
        Owner.LocalScale = Owner.LocalScale with { X = Math.Abs(Owner.LocalScale.X) };
    }
}
