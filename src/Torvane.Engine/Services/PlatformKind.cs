/*
 * Lets scripts branch, through IDevice.Kind, on the machine the host presents.
 */
namespace Torvane.Engine.Services;

public enum PlatformKind
{
    Desktop,
    Android,
}
