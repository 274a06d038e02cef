namespace Torvane.Engine.Content;

/// <summary>A data asset whose field names are the author's own, such as the states of an animation.</summary>
internal interface IReadsOwnFields
{
    /// <summary>The fields come merged with those of the files that <paramref name="source"/> extends.</summary>
    void Read(IEnumerable<ContentNode> fields, ContentNode source);
}
