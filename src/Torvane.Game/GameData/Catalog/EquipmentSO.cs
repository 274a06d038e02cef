using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.GameData.Catalog;

/// <summary>A car part as designed. What a player owns of it is a separate record.</summary>
public class EquipmentSO : DataAsset
{
    /// <summary>Shown as it stands, not translated.</summary>
    [Wired] private string m_name = "";

    /// <summary>Shown as it stands, not translated.</summary>
    [Wired] private string m_description = "";

    /// <summary>One template for each league of five stages.</summary>
    [Wired] private List<SceneObject> m_prefabsList = [];

    /// <summary>Unique among parts; 0 means no part.</summary>
    [Wired] private int m_id;

    /// <summary>The share of its main value that the part gains with each level.</summary>
    [Wired] private float m_levelFactor = 1;

    /// <summary>The category, which decides the slots that take the part.</summary>
    [Wired] private EquipmentType m_equipmentType;

    /// <summary>The price of an upgrade at level 1.</summary>
    [Wired] public float LevelUpPrice { get; init; }

    /// <summary>The share of that price added with each level.</summary>
    [Wired] public float PriceFactor { get; init; } = 1;

    public string Name => m_name;
    public string Description => m_description;
    public List<SceneObject> PrefabsList => m_prefabsList;
    public int ID => m_id;
    public float LevelFactor => m_levelFactor;
    public EquipmentType Type => m_equipmentType;

    /// <summary>The display word of the category.</summary>
    public virtual string? TypeName => null;

    /// <summary>The display word of the kind, where the kind has a class of its own.</summary>
    public virtual string? ConcreteTypeName => null;
}
