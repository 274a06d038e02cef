/*
 * Grades the knock asked of IHaptics.Impact, in rising order of strength.
 */
namespace Torvane.Engine.Services;

public enum HapticImpact
{
    Light,
    Medium,
    Heavy,
}
