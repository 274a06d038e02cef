namespace Torvane.Engine.Input;

/// <summary>The one finger, or the mouse, for scripts that look at it each frame wherever it is.</summary>
public static class Finger
{
    /// <summary>On the screen. In a frame in which the finger went up, this is where it did.</summary>
    public static Vector2 Position => World.Current.Pointer.Position;

    public static bool IsDown => World.Current.Pointer.IsDown;

    /// <summary>A touch began in this frame, and the pointer layer let it land: a press held off does nothing anywhere.</summary>
    public static bool WentDown => World.Current.Pointer.WentDown;

    /// <summary>A touch ended or was cancelled in this frame: whatever it held must be let go.</summary>
    public static bool WentUp => World.Current.Pointer.WentUp;

    /// <summary>
    /// The player ended a touch in this frame that counts as a tap: not cancelled, and not one that the pointer layer held
    /// off because what lay under it had only just come.
    /// </summary>
    public static bool TouchEnded => WentUp && !World.Current.Pointer.WasCancelled && World.Current.Pointer.HasLanded;
}
