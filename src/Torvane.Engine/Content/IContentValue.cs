namespace Torvane.Engine.Content;

/// <summary>An immutable value with a notation of its own in content files, such as a colour.</summary>
public interface IContentValue<out TSelf>
{
    static abstract TSelf Read(ContentNode node);
}
