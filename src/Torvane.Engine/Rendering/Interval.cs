using Torvane.Engine.Content;

namespace Torvane.Engine.Rendering;

/// <summary>The values from which an effect picks: <c>[least, most]</c> in content, or one number.</summary>
public readonly record struct Interval(float Least, float Most) : IContentValue<Interval>
{
    public static Interval Read(ContentNode node) =>
        node.Numbers(2) is [var least, var most] && least <= most ? new(least, most) : throw node.Error("expected [least, most]");

    internal float Pick() => Least == Most ? Least : World.Current.CosmeticChance.Range(Least, Most);
}
