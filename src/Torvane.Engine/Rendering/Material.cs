using Torvane.Engine.Content;

namespace Torvane.Engine.Rendering;

/// <summary>
/// What an image is drawn through: textures by property, set at run time. Written in place in content, as
/// <c>{ Tint: white }</c>; each copy of a template gets a material of its own.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<MaterialProperty, Texture> m_textures = [];

    /// <summary>The texture that an image draws.</summary>
    public static MaterialProperty MainTexture { get; } = PropertyId("_MainTex");

    /// <summary>Multiplies the colours of the textures.</summary>
    [Wired] public Color Tint { get; set; } = Color.White;

    public static MaterialProperty PropertyId(string name) => new(name);

    public Texture? GetTexture(MaterialProperty property) => m_textures.GetValueOrDefault(property);

    /// <summary>Null takes the texture away.</summary>
    public void SetTexture(MaterialProperty property, Texture? texture)
    {
        if (texture is null)
            m_textures.Remove(property);
        else
            m_textures[property] = texture;
    }
}
