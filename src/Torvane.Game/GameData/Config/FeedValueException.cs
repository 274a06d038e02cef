namespace Torvane.Game.GameData.Config;

/// <summary>A cell of the feed that its column cannot hold; the message names the value.</summary>
public sealed class FeedValueException(string message) : Exception(message);
