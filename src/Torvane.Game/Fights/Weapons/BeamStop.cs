using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;

namespace Torvane.Game.Fights.Weapons;

/// <summary>Squeezes the picture of a beam so that it ends on the other car. What the beam hurts is up to its collider.</summary>
public sealed class BeamStop : Component
{
    /// <summary>The beam's graphic, on this object.</summary>
    [Wired] private SpriteView m_beam = null!;

    /// <summary>How far the beam goes on into the car, so that a sloping hull leaves no gap.</summary>
    [Wired] private float m_bite = 0.15f;

    protected override void OnLateUpdate()
    {
        if (m_beam is { Enabled: true, Size.X: > 0 and var length } && Owner.GetInParents<Player>() is { } car)
            Owner.LocalScale = Owner.LocalScale with { X = Math.Min(FreeLength(car, length) / length, 1) };
    }

    private float FreeLength(Player car, float length)
    {
        foreach (var hit in Raycast.All(Owner.Position, Owner.Right * car.DirSign, length, CarSides.LayerOf(!car.Ally)))
        {
            if (MainManager.Instance.Battle.IsPlayerCollider(hit.Collider))
                return hit.Distance + m_bite;
        }

        return length;
    }
}
