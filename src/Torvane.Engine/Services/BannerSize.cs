namespace Torvane.Engine.Services;

public enum BannerSize
{
    /// <summary>720 × 100 canvas units.</summary>
    Standard,
}
