namespace Torvane.Engine.Services;

/// <summary>An in-app store that sells consumable products. It calls its listener on the main thread.</summary>
public interface IStore
{
    /// <summary>
    /// Looks the products up and answers the listener, at once or later. After a success, every purchase that was paid for but
    /// never completed is delivered again.
    /// </summary>
    void Connect(IReadOnlyList<string> productIds, IStoreListener listener);
}
