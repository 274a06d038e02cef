namespace Torvane.Engine.Content;

/// <summary>A content file is missing or wrong. The message is one line that names the file.</summary>
public sealed class ContentException(string message) : Exception(message);
