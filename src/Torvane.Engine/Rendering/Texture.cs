using SkiaSharp;

namespace Torvane.Engine.Rendering;

/// <summary>
/// Texels that scripts set at run time: 8 bits a channel with alpha, and no smaller copies. Texel (0, 0) is the bottom left.
/// What is drawn changes only at <see cref="Apply"/>, so make one and reuse it rather than one a change.
/// </summary>
public sealed class Texture
{
    private const int BytesPerTexel = 4;

    private readonly byte[] m_texels;

    /// <summary>Every texel starts as transparent black.</summary>
    public Texture(int width, int height, TextureFilter filter = TextureFilter.Smooth)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Filter) = (width, height, filter);
        m_texels = new byte[checked(width * height * BytesPerTexel)];
    }

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; }

    /// <summary>What the last <see cref="Apply"/> uploaded; null before it.</summary>
    internal SKImage? Image { get; private set; }

    public Color GetPixel(int x, int y)
    {
        var at = Offset(x, y);
        return new Color(m_texels[at] / 255f, m_texels[at + 1] / 255f, m_texels[at + 2] / 255f, m_texels[at + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var at = Offset(x, y);
        m_texels[at] = ToByte(color.R);
        m_texels[at + 1] = ToByte(color.G);
        m_texels[at + 2] = ToByte(color.B);
        m_texels[at + 3] = ToByte(color.A);
    }

    /// <summary>All texels, row by row from the bottom, x fastest.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height)
        {
            throw new ArgumentException(
                $"A texture of {Width} × {Height} takes {Width * Height} colours, not {colors.Length}.", nameof(colors));
        }

        for (var i = 0; i < colors.Length; i++)
            SetPixel(i % Width, i / Width, colors[i]);
    }

    /// <summary>Makes the texels set so far the ones that are drawn.</summary>
    public void Apply()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var previous = Image;
        Image = SKImage.FromPixelCopy(info, m_texels);
        previous?.Dispose();
    }

    /// <summary>Takes the texels of a picture of the same size, and applies them.</summary>
    internal void CopyFrom(SKSurface surface)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(m_texels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(info, handle.AddrOfPinnedObject(), Width * BytesPerTexel, 0, 0);
        }
        finally
        {
            handle.Free();
        }

        Apply();
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    /// <summary>The rows are kept from the top, as pictures are.</summary>
    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside a texture of {Width} × {Height}.");

        return ((Height - 1 - y) * Width + x) * BytesPerTexel;
    }
}
