namespace Torvane.Engine.Rendering;

/// <summary>How a texture is sampled between its texels.</summary>
public enum TextureFilter
{
    /// <summary>Blends neighbouring texels.</summary>
    Smooth,

    /// <summary>Each texel is a hard-edged block.</summary>
    Point,
}
