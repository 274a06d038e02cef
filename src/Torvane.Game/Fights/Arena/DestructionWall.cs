using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Fights.Arena;

/// <summary>A wall that slides towards the middle, breaks the bound in its way and reports the first car that it touches.</summary>
public sealed class DestructionWall : Component, ITriggerListener
{
    private const string BulletTag = "Bullet";
    private const string BoundTag = "Wall";

    public Action<Player, DestructionWall>? OnPlayerCollision;

    /// <summary>The way to the middle.</summary>
    [Wired] private EFieldDirection m_movementDirection;

    public void StartWall() => Owner.Add<MovementTween>().Setup(m_movementDirection, GameConstants.BattleFieldWallSpeed);

    public void StopWall() => Owner.Get<MovementTween>()?.DestroyNow();

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == BulletTag)
            return;

        if (Player.Of(other) is { } player)
            OnPlayerCollision?.Invoke(player, this);
        else if (other.Owner.Tag == BoundTag)
            other.Owner.Require<FieldBound>().DestroyBound();
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
    }
}
