namespace Torvane.Engine.Storage;

/// <summary>A text resource was not written. The message is one line that names the file or the refused name.</summary>
public sealed class ResourceWriteException(string message, Exception? cause = null) : Exception(message.ReplaceLineEndings(" "), cause);
