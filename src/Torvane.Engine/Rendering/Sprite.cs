using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Rendering;

/// <summary>
/// A picture from an SVG file. Its size is its <c>viewBox</c>, and the SVG's (0, 0) is its origin in the world.
/// <c>data-slice="left top right bottom"</c> gives it borders that do not stretch. A glow or a distant backdrop saves memory
/// with <c>data-max-zoom="1"</c>: enlarged beyond that, it is stretched and not drawn more finely.
/// </summary>
public sealed class Sprite : IContentValue<Sprite>
{
    /// <summary>SVG units to a world unit. On a canvas the two are the same.</summary>
    public const float PixelsPerUnit = 100;

    private readonly string m_file;
    private readonly string m_fullPath;
    private readonly Lazy<SKPicture> m_picture;

    internal Sprite(string file, string fullPath)
    {
        m_file = file;
        m_fullPath = fullPath;
        m_picture = new Lazy<SKPicture>(() => ParsePicture(fullPath));

        var (viewBox, slice, maxZoom) = ReadHeader(fullPath);
        Size = new Vector2(viewBox[2], viewBox[3]);
        MaxZoom = maxZoom;
        var bottomLeft = new Vector2(viewBox[0], -viewBox[1] - Size.Y);
        Bounds = new Box(bottomLeft / PixelsPerUnit, (bottomLeft + Size) / PixelsPerUnit);
        Borders = slice is null ? null : (slice[0], slice[1], slice[2], slice[3]);
    }

    public string Name => Path.GetFileNameWithoutExtension(m_file);

    /// <summary>In SVG units.</summary>
    public Vector2 Size { get; }

    /// <summary>In world units, around the origin.</summary>
    public Box Bounds { get; }

    internal (float Left, float Top, float Right, float Bottom)? Borders { get; }

    internal float MaxZoom { get; }

    /// <summary>Parsed when it is first drawn: a run without pictures never pays for it.</summary>
    internal SKPicture Picture => m_picture.Value;

    /// <summary>Reads the whole file as XML without drawing it, which costs a fraction of the memory that drawing takes.</summary>
    /// <exception cref="ContentException">The file is no well-formed XML; the message names it and the line.</exception>
    internal void CheckWellFormed()
    {
        try
        {
            using var xml = XmlReader.Create(m_fullPath);
            while (xml.Read())
            {
            }
        }
        catch (XmlException exception)
        {
            throw Fault(exception);
        }
    }

    public static Sprite Read(ContentNode node) =>
        World.Current.Content.Folder.Sprite(node.Text) ?? throw node.Error($"there is no sprite '{node.Text}'");

    public override string ToString() => m_file;

    private (float[] ViewBox, float[]? Slice, float MaxZoom) ReadHeader(string fullPath)
    {
        try
        {
            using var xml = XmlReader.Create(fullPath);
            xml.MoveToContent();
            return FourNumbers(xml, "viewBox") is [_, _, > 0, > 0] viewBox
                ? (viewBox, FourNumbers(xml, "data-slice"), ReadMaxZoom(xml))
                : throw new FormatException("a sprite needs a viewBox with a size");
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw Fault(exception);
        }
    }

    /// <summary>What is wrong with the file, named for the one who must mend it.</summary>
    private ContentException Fault(Exception exception) => new($"{m_file}: {exception.Message}");

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static float ReadMaxZoom(XmlReader xml) => xml.GetAttribute("data-max-zoom") switch
    {
        null => float.PositiveInfinity,
        var text when Number(text) is > 0 and var zoom => zoom,
        _ => throw new FormatException("data-max-zoom must be above 0"),
    };

    private static float[]? FourNumbers(XmlReader xml, string attribute) =>
        xml.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) switch
        {
            null => null,
            { Length: 4 } words => [.. words.Select(Number)],
            _ => throw new FormatException($"{attribute} needs four numbers"),
        };

    private SKPicture ParsePicture(string fullPath)
    {
        try
        {
            // Recorded anew, so that the parsed document, many times the picture's size, can be let go.
            using var svg = new SKSvg();
            var parsed = svg.Load(fullPath) ?? throw new FormatException("it draws nothing");
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
            canvas.Scale(Size.X / parsed.CullRect.Width, Size.Y / parsed.CullRect.Height);
            canvas.DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception exception) when (exception is XmlException or FormatException or IOException)
        {
            throw Fault(exception);
        }
    }
}
