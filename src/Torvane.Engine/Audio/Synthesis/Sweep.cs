using Torvane.Engine.Content;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>A frequency, in hertz or as a note name, or a list of them to glide through: <c>440</c>, <c>[C5, 90]</c>.</summary>
internal sealed class Sweep(params float[] points) : IContentValue<Sweep>
{
    private const float Lowest = 1;
    private const float Highest = 20000;

    public static Sweep Read(ContentNode node) =>
        node.IsList && node.Items.Count > 0 ? new([.. node.Items.Select(ReadHertz)]) : new(ReadHertz(node));

    /// <summary>Moves by equal musical intervals as <paramref name="progress"/> goes from 0 to 1, and then stays.</summary>
    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        if (place >= points.Length - 1)
            return points[^1];

        var from = (int)place;
        return points[from] * MathF.Pow(points[from + 1] / points[from], place - from);
    }

    private static float ReadHertz(ContentNode node)
    {
        var hertz = Tuning.SemitonesFromA4(node.Text) is { } note ? Tuning.A4 * Tuning.Ratio(note) : node.Number<float>();
        return hertz is >= Lowest and <= Highest
            ? hertz
            : throw node.Error($"'{node.Text}' is not from {Lowest} to {Highest} Hz");
    }
}
