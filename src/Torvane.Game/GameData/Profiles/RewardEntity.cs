/*
 * Holds one reward as plain fields and answers IEntityItem straight from them, with the id as
 * subtype and the count widened to double.
 */
namespace Torvane.Game.GameData.Profiles;

/// <summary>One entry of a reward set.</summary>
public sealed class RewardEntity : IEntityItem
{
    public EEntityType Type;
    public int EntityId;
    public bool IsRandom;
    public int Count;
    public int EntitiesBuying;

    public EEntityType GetEntityType() => Type;

    public double GetEntityCount() => Count;

    public int GetEntitySubtype() => EntityId;

    public int GetEntitiesBuying() => EntitiesBuying;
}
