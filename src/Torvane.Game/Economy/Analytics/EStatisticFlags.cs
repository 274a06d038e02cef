/*
 * Combines as bits; ALL has every bit set and so selects each back end.
 */
namespace Torvane.Game.Economy.Analytics;

/// <summary>Selects analytics back ends.</summary>
[Flags]
public enum EStatisticFlags
{
    NONE = 0,
    ALL = -1,
    SERVICE_A = 1,
    SERVICE_B = 2,
    PLATFORM_ANALYTICS = 4,
}
