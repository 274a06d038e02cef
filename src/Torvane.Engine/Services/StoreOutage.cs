namespace Torvane.Engine.Services;

/// <summary>Why a store could not be connected.</summary>
public enum StoreOutage
{
    Unreachable,
    NothingOnSale,
}
