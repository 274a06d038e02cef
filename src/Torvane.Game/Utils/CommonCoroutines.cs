using Torvane.Engine.Timing;

namespace Torvane.Game.Utils;

/// <summary>
/// Routines that wait in game time and then call back. They stop, silently, with their host. What decides a fight waits in
/// physics steps, so that it ends alike at any frame rate.
/// </summary>
public static class CommonCoroutines
{
    private const float ShortestWait = 0.001f;

    public static IEnumerator<Wait> WaitSecs(float secs, Action? onFinished)
    {
        if (secs > ShortestWait)
            yield return Wait.Seconds(secs);

        onFinished.SafeInvoke();
    }

    /// <summary>Like <see cref="WaitSecs"/>, counted in physics steps: for whatever can change how a fight ends.</summary>
    public static IEnumerator<Wait> WaitStepSecs(float secs, Action? onFinished)
    {
        if (secs > ShortestWait)
            yield return Wait.StepSeconds(secs);

        onFinished.SafeInvoke();
    }

    public static IEnumerator<Wait> WaitOneStep(Action? onFinished)
    {
        yield return Wait.NextStep;
        onFinished.SafeInvoke();
    }

    public static IEnumerator<Wait> WaitOneFrame(Action? onFinished) => WaitNFrames(1, onFinished);

    public static IEnumerator<Wait> WaitTwoFrames(Action? onFinished) => WaitNFrames(2, onFinished);

    public static IEnumerator<Wait> WaitNFrames(int n, Action? onFinished)
    {
        for (var i = 0; i < n; i++)
            yield return Wait.NextFrame;

        onFinished.SafeInvoke();
    }

    /// <summary>Tests at once and then every frame, for at most <paramref name="timeout"/> seconds.</summary>
    public static IEnumerator<Wait> WaitUntil(Func<bool> funcToCheck, Action? onSuccess, Action? onFail, float timeout)
    {
        var elapsed = 0f;
        while (!funcToCheck())
        {
            elapsed += Time.Delta;
            if (elapsed > timeout)
            {
                onFail.SafeInvoke();
                yield break;
            }

            yield return Wait.NextFrame;
        }

        onSuccess.SafeInvoke();
    }
}
