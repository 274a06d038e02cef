using System.Globalization;
using Torvane.Engine.Content;

namespace Torvane.Engine.Rendering;

/// <summary>A colour with channels from 0 to 1. Values outside that range are kept, and clamped when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a name from the palette.</summary>
    public static Color? Parse(string text)
    {
        var hex = World.Current.Content.Settings.Palette.GetValueOrDefault(text, text);
        if (hex is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
        {
            return null;
        }

        return new Color((rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f);
    }

    /// <summary>In content an opacity may follow the colour: "ink 0.5".</summary>
    public static Color Read(ContentNode node) => node.Text.Split(' ') switch
    {
        [var name] when Parse(name) is { } color => color,
        [var name, var opacity] when Parse(name) is { } color && float.TryParse(opacity, CultureInfo.InvariantCulture, out var a) =>
            color with { A = a },
        _ => throw node.Error($"'{node.Text}' is not a colour"),
    };
}
