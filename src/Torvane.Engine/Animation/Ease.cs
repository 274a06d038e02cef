using Torvane.Engine.Content;

namespace Torvane.Engine.Animation;

/// <summary>The ways a value can travel to a key. Each maps the share of the time gone to the share of the way gone.</summary>
internal static class Ease
{
    private const float Overshoot = 1.70158f;

    private static readonly (string Name, Func<float, float> Curve)[] s_all =
    [
        ("linear", static t => t),
        ("in", static t => t * t),
        ("out", static t => t * (2 - t)),
        ("in-out", static t => (1 - float.CosPi(t)) / 2),
        ("back", static t => 1 - WindUp(1 - t)),
        ("back-in", WindUp),
        ("elastic", static t => 1 - MathF.Pow(2, -10 * t) * float.CosPi(6.5f * t)),
        ("bounce", static t => 1 - (1 - t) * (1 - t) * Math.Abs(float.CosPi(3.5f * t * t))),
        ("step", static _ => 0),
    ];

    public static Func<float, float> Linear => s_all[0].Curve;

    public static Func<float, float> Named(string name, ContentNode source) =>
        Array.Find(s_all, ease => ease.Name == name).Curve
        ?? throw source.Error($"'{name}' is not one of {string.Join(", ", s_all.Select(ease => ease.Name))}");

    private static float WindUp(float t) => t * t * ((Overshoot + 1) * t - Overshoot);
}
