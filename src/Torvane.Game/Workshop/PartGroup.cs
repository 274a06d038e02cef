using Torvane.Engine.Storage;

namespace Torvane.Game.Workshop;

/// <summary>One page of the parts store: a named set of parts and the coins a random one of them costs.</summary>
public sealed class PartGroup
{
    [Stored] private string m_name = "";
    [Stored] private int m_randomPartCost;
    [Stored] private List<int> m_partList = [];

    /// <summary>The translation key of the page's title.</summary>
    public string Name => m_name;

    public int RandomPartCost => m_randomPartCost;

    /// <summary>Part ids, in page order; each part is in one group only.</summary>
    public IReadOnlyList<int> PartList => m_partList;
}
