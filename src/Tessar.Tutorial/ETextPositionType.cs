namespace Tessar.Tutorial;

/// <summary>Where the window's text stands: above or below the first frame, or at one of three fixed points.</summary>
public enum ETextPositionType
{
    AreaTop = 0,
    AreaBot = 1,
    MidBottom = 2,
    MidTop = 3,
    MidCenter = 4,
}
