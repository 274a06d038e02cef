namespace Torvane.Game.GameData.Config;

/// <summary>A table as the refresh sees it, whatever its rows hold.</summary>
internal interface IFeedSheet
{
    /// <summary>The worksheet's id within the document.</summary>
    string Page { get; }

    void Reload(Action? onCallLoaded, string url, Action<string>? onFailed);
}
