namespace Torvane.Engine.Rendering;

/// <summary>The screen as scripts see it: always the same size, origin at the bottom left. The host scales it to the window.</summary>
public static class Display
{
    public const float Width = 1920;
    public const float Height = 1080;
    public const float Aspect = Width / Height;

    public static Vector2 Size => new(Width, Height);
}
