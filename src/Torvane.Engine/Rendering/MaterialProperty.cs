namespace Torvane.Engine.Rendering;

/// <summary>Names one texture of a <see cref="Material"/>.</summary>
public readonly record struct MaterialProperty(string Name);
