using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Fights.Arena;

/// <summary>A barrier at one end of the arena. It turns cars round until a wall breaks it.</summary>
public sealed class FieldBound : Component, ICollisionListener
{
    public Action<Player, FieldBound>? OnPlayerCollision;

    /// <summary>The way to the middle.</summary>
    [Wired] private EFieldDirection m_movementDirection;

    /// <summary>"Start" breaks the barrier, and "Stop" makes it whole.</summary>
    [Wired] private Animator m_explosionAnim = null!;

    public EFieldDirection MovementDirection => m_movementDirection;

    public void ResetBound() => Show(isWhole: true);

    public void DestroyBound() => Show(isWhole: false);

    void ICollisionListener.OnCollisionEnter(Collision collision)
    {
        if (Player.Of(collision.Other) is { } player)
            OnPlayerCollision?.Invoke(player, this);
    }

    void ICollisionListener.OnCollisionExit(Collision collision)
    {
    }

    private void Show(bool isWhole)
    {
        Owner.Require<BoxCollider>().Enabled = isWhole;
        m_explosionAnim.SetTrigger(isWhole ? GameConstants.AnimationTagStop : GameConstants.AnimationTagStart);
    }
}
