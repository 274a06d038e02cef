namespace Torvane.Engine.Timing;

/// <summary>What a routine yields: how long it sleeps before its next step. It always sleeps at least one frame.</summary>
public readonly record struct Wait(float GameSeconds)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(float gameSeconds) => new(gameSeconds);
}
