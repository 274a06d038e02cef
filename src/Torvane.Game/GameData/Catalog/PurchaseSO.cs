using Torvane.Engine.Content;
using Torvane.Game.Economy;

namespace Torvane.Game.GameData.Catalog;

/// <summary>Holds one pack of the shop.</summary>
public sealed class PurchaseSO : DataAsset
{
    [Wired] private PurchaseData m_purchaseData = null!;

    public PurchaseData PurchaseData => m_purchaseData;
}
