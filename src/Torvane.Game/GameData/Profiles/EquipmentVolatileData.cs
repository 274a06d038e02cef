using Torvane.Engine.Storage;
using Torvane.Engine.Timing;
using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.GameData.Profiles;

/// <summary>An owned part. It is copied wherever it goes, and two records with the same id are equal.</summary>
public struct EquipmentVolatileData() : IEquatable<EquipmentVolatileData>
{
    [Stored] private int m_level;

    /// <summary>The id of the part's asset; 0 means no part.</summary>
    public int Id;

    public EquipmentType Type;

    /// <summary>The name of its weapon, gadget or wheel type; empty for other categories.</summary>
    public string ConcreteType = "";

    /// <summary>Chooses the part's template.</summary>
    public int Stage;

    public float XP;
    public RandomState Seed;
    public int EnergyPoints;

    /// <summary>No part: an empty slot, or the answer of a failed lookup.</summary>
    public static EquipmentVolatileData Null => new();

    public int Level
    {
        readonly get => m_level;
        set => m_level = value;
    }

    public static bool operator ==(EquipmentVolatileData left, EquipmentVolatileData right) => left.Equals(right);

    public static bool operator !=(EquipmentVolatileData left, EquipmentVolatileData right) => !left.Equals(right);

    public readonly bool Equals(EquipmentVolatileData other) => Id == other.Id;

    public override readonly bool Equals(object? obj) => obj is EquipmentVolatileData other && Equals(other);

    public override readonly int GetHashCode() => Id;

    public override readonly string ToString() =>
        $"id = {Id}, E = {Stage}, Level = {Level}, XP = {XP}, Seed = {Seed}, Ep = {EnergyPoints}";
}
