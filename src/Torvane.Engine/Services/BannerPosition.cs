/*
 * Tells IAdverts.LoadBanner where to place the banner; the bottom is the only choice.
 */
namespace Torvane.Engine.Services;

public enum BannerPosition
{
    Bottom,
}
