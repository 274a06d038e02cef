using SkiaSharp;
using Torvane.Engine.Content;

namespace Torvane.Engine.Rendering;

/// <summary>A host's access to sprites. It needs no world, and works on any thread.</summary>
public sealed class SpriteLibrary(ContentFolder content)
{
    /// <summary>A sprite as a square of RGBA pixels, not premultiplied.</summary>
    public SKBitmap Icon(string path, int side)
    {
        var sprite = content.Sprite(path) ?? throw new ContentException($"there is no sprite '{path}'");
        var picture = sprite.Picture;
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / sprite.Size.X, side / sprite.Size.Y);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
