namespace Torvane.Engine.UI;

/// <summary>
/// What a control's face shows, in two parts: what a click on it does (whether it acts, its captions and icons, such as a
/// currency) and what that costs (the amounts written on it).
/// </summary>
internal readonly record struct FaceLook(int Kind, int Amount);
