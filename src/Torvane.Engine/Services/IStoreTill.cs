namespace Torvane.Engine.Services;

/// <summary>Where a connected store sells.</summary>
public interface IStoreTill
{
    /// <summary>One for each id asked for, in that order.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Asks the player to pay. The listener hears one delivery or one failure.</summary>
    void Buy(StoreProduct product);

    /// <summary>
    /// Ends a delivered purchase, as of the next flush of <see cref="Platform.Preferences"/> and no sooner. The caller saves
    /// the goods in that same flush, so that a crash keeps both or neither.
    /// </summary>
    void Complete(StoreReceipt receipt);
}
