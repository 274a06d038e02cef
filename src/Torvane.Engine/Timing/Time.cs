namespace Torvane.Engine.Timing;

/// <summary>Game time, real time and the wall clock. Durations are seconds.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta => World.Current.Clock.Delta;

    /// <summary>Like <see cref="Delta"/>, whatever the <see cref="Scale"/>.</summary>
    public static float RealDelta => World.Current.Clock.RealDelta;

    /// <summary>Game time since the launch.</summary>
    public static double Now => World.Current.Clock.Now;

    /// <summary>Real time since the launch, whatever the <see cref="Scale"/>.</summary>
    public static double Real => World.Current.Clock.Real;

    /// <summary>The device's local date and time. It jumps when the player sets the clock.</summary>
    public static DateTime WallClock => World.Current.Clock.WallClock;

    /// <summary>Like <see cref="WallClock"/>, on UTC: a change of timezone or of summer time does not move it.</summary>
    public static DateTime UtcWallClock => World.Current.Setup.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>The timezone in which <see cref="WallClock"/> is read.</summary>
    public static TimeZoneInfo LocalTimeZone => World.Current.Setup.WallClock.LocalTimeZone;

    /// <summary>How fast game time runs; 0 holds it still.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = value;
    }
}
