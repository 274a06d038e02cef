namespace Torvane.Engine.Content;

/// <summary>A JSON file among the content; <paramref name="Name"/> has neither folder nor extension.</summary>
public sealed record TextResource(string Name, string Text);
