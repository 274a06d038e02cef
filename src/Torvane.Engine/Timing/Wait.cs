namespace Torvane.Engine.Timing;

/// <summary>
/// What a routine yields: how long it sleeps before its next step. It always sleeps at least one frame or, counted in
/// physics steps, at least one step.
/// </summary>
public readonly record struct Wait(float GameSeconds, int PhysicsSteps = 0)
{
    /// <summary>A wait that is a whole number of steps, give or take rounding, is not rounded up to one more.</summary>
    private const float StepTolerance = 1e-3f;

    public static Wait NextFrame => default;

    /// <summary>
    /// Wakes in the next physics step, after the steps' own calls and before the solver. What a routine does there is part
    /// of the simulation, and so comes out alike at any frame rate.
    /// </summary>
    public static Wait NextStep => new(0, 1);

    public static Wait Seconds(float gameSeconds) => new(gameSeconds);

    /// <summary>Like <see cref="Seconds"/>, counted in physics steps and woken as <see cref="NextStep"/> is.</summary>
    public static Wait StepSeconds(float gameSeconds) =>
        new(0, Math.Max(1, (int)Math.Ceiling(gameSeconds / Time.PhysicsStep - StepTolerance)));
}
