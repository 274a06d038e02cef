namespace Torvane.Game.GameData.Config;

/// <summary>
/// The least and the greatest number that a row type's value may hold. A feed answer with any other refuses its table, so
/// the game never reads a count, price or time that it cannot use.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ValueRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;
}
