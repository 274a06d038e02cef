using Torvane.Engine.Services;

namespace Torvane.Services.Store;

/// <summary>
/// The purchases that are paid for but not completed. They are kept in the preferences, beside the game's own saves, so that
/// one flush can both close a receipt and save its goods.
/// </summary>
internal static class OpenReceipts
{
    /// <summary>Holds "receipt:product" entries, oldest first.</summary>
    private const string Key = "Store_OpenReceipts";
    private const string CountKey = "Store_ReceiptCount";
    private const char EntrySeparator = '\n';
    private const char FieldSeparator = ':';

    private static string[] Entries
    {
        get => Platform.Preferences.GetString(Key).Split(EntrySeparator, StringSplitOptions.RemoveEmptyEntries);
        set => Platform.Preferences.SetString(Key, string.Join(EntrySeparator, value));
    }

    public static List<(string ReceiptId, string ProductId)> All() => [.. Entries.Select(Parse)];

    /// <summary>Saves a new receipt and answers its id; null, with nothing left of it, when it cannot be saved.</summary>
    public static string? TryOpen(string productId)
    {
        var number = Platform.Preferences.GetInt(CountKey) + 1;
        var receiptId = $"local-{number}";
        Platform.Preferences.SetInt(CountKey, number);
        Entries = [.. Entries, $"{receiptId}{FieldSeparator}{productId}"];
        // The receipt must be on disk before anything is paid, so this one save is waited for.
        Platform.Preferences.Flush();
        if (Platform.Preferences.WaitForWrites())
            return receiptId;

        Close(receiptId);
        return null;
    }

    /// <summary>Does not flush: that is for whoever saves the goods.</summary>
    public static void Close(string receiptId) => Entries = [.. Entries.Where(entry => Parse(entry).ReceiptId != receiptId)];

    private static (string ReceiptId, string ProductId) Parse(string entry)
    {
        var fields = entry.Split(FieldSeparator, count: 2);
        return (fields[0], fields[^1]);
    }
}
