using System.Collections.Immutable;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Services;

namespace Torvane.Game.GameData.Config;

/// <summary>Refreshing every table from the spreadsheet's feed. Nothing is stored: a restart begins from the compiled rows.</summary>
public static partial class GameConfig
{
    /// <summary>The feed's host, with a port if need be; with none, no refresh sends anything.</summary>
    public const string FeedHostSetting = "ConfigFeedHost";

    /// <summary>The document that <see cref="Reload(Action?)"/> fetches.</summary>
    public const string FeedKeySetting = "ConfigFeedKey";

    private static readonly ImmutableArray<string> s_feedLabels =
        ["configData", "globalData", "battleField", "currency", "store", "mode1", "mode2", "mode3"];

    public static bool HasFeedHost => Platform.Settings[FeedHostSetting].Length > 0;

    public static void Reload(Action? onCallLoaded) => Reload(onCallLoaded, Platform.Settings[FeedKeySetting]);

    public static void Reload(Action? onCallLoaded, string key) => Reload(onCallLoaded, key, onFailed: null);

    /// <summary>
    /// Sends one request a table and returns at once. <paramref name="onCallLoaded"/> runs once every table has taken its
    /// answer; otherwise <paramref name="onFailed"/> hears the first reason, and each table that failed keeps its rows.
    /// </summary>
    public static void Reload(Action? onCallLoaded, string key, Action<string>? onFailed)
    {
        if (FeedAddress(key) is not { } feed)
        {
            var reason = HasFeedHost ? $"'{Platform.Settings[FeedHostSetting]}' is no host name" : "no feed host is set";
            Log.Warn($"The tuning tables were not refreshed: {reason}.");
            onFailed?.Invoke(reason);
            return;
        }

        var sheets = s_sheets.Value.InOrder;
        var state = new ReloadState(sheets.Length, onCallLoaded, onFailed);
        foreach (var sheet in sheets)
            sheet.Reload(state.OnSheetLoaded, $"{feed}{sheet.Page}/public/basic?alt=json-in-script", state.OnSheetFailed);
    }

    /// <summary>The table's place in the field order and its field name.</summary>
    internal static (int Idx, string Label) PlaceOf(IFeedSheet sheet)
    {
        var idx = Array.IndexOf(s_sheets.Value.InOrder, sheet);
        return (idx, idx < 0 ? "" : s_feedLabels[idx]);
    }

    /// <summary>The document's part of every table's address, or null when the host cannot make one.</summary>
    private static string? FeedAddress(string key)
    {
        var address = $"https://{Platform.Settings[FeedHostSetting]}/feeds/cells/{Uri.EscapeDataString(key)}/";
        var usable = HasFeedHost && Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && uri.AbsolutePath.StartsWith("/feeds/cells/", StringComparison.Ordinal);
        return usable ? address : null;
    }
}
