namespace Tessar.Tutorial;

/// <summary>What an area rect is measured from; each value is one layout of the dark image and of a frame.</summary>
public enum EAnchorType
{
    /// <summary>The bottom-left corner.</summary>
    LeftDown = 0,

    Center = 1,

    /// <summary>Stretched across the middle: a width below 0 is an inset from both sides.</summary>
    CenterStretch = 2,

    /// <summary>The middle of the bottom edge.</summary>
    DownCenter = 3,

    RightDown = 4,

    RightUp = 5,

    LeftUp = 6,
}
