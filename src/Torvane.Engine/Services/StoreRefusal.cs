namespace Torvane.Engine.Services;

/// <summary>Why a purchase did not happen. In each case nothing was paid.</summary>
public enum StoreRefusal
{
    Cancelled,
    Declined,
    NotOnSale,

    /// <summary>Another purchase still waits for the player's answer.</summary>
    Busy,

    /// <summary>The store could not keep a record of it.</summary>
    NotRecorded,
}
