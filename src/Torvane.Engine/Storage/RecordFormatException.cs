namespace Torvane.Engine.Storage;

/// <summary>A text cannot be read as the record asked for. The message says where and why.</summary>
public sealed class RecordFormatException(string message, Exception? cause = null) : Exception(message, cause);
