using Torvane.Engine.Content;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Economy;

/// <summary>One line of what a pack grants.</summary>
public sealed class ShopRewardItem() : IEntityItem
{
    /// <summary>Only money, and hard money changed to soft, are granted.</summary>
    [Wired] private EEntityType entityType;

    /// <summary>For money, the number of its <see cref="EMoneyType"/>.</summary>
    [Wired] private int entityId;

    /// <summary>The amount for each unit bought.</summary>
    [Wired] private int entityCount;

    public ShopRewardItem(EEntityType type, int entityId, int count)
        : this() => (entityType, this.entityId, entityCount) = (type, entityId, count);

    public EEntityType EntityType => entityType;

    public int EntityCount
    {
        get => entityCount;
        set => entityCount = value;
    }

    /// <summary>Units bought. Change it only on a clone: the catalogue's lines are shared.</summary>
    public int EntitiesBuying { get; set; } = 1;

    public EEntityType GetEntityType() => entityType;

    public double GetEntityCount() => entityCount;

    public int GetEntitySubtype() => entityId;

    public int GetEntitiesBuying() => EntitiesBuying;

    public ShopRewardItem GetClone() => new(entityType, entityId, entityCount) { EntitiesBuying = EntitiesBuying };

    public bool Is(EEntityType type, int entityId) => entityType == type && this.entityId == entityId;

    public override string ToString() => $"[ShopRewardItem {entityType} {entityId}: {entityCount} x {EntitiesBuying}]";
}
