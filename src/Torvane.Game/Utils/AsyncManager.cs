using Torvane.Engine;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Game.Utils;

/// <summary>Calls delayed in real time. They belong to no component, so they outlast deactivation.</summary>
public static class AsyncManager
{
    private static readonly PerRun<Dictionary<Entity, Countdown>> s_countdowns = new(() => []);

    private static Dictionary<Entity, Countdown> Countdowns => s_countdowns.Value;

    public static async Task Execute(Action? callback, float time)
    {
        await Delay.Milliseconds((int)Math.Round(time * 1000.0, MidpointRounding.AwayFromZero));
        Call(callback);
    }

    /// <summary>Runs the callback after <paramref name="time"/> seconds, unless the object is gone by then.</summary>
    public static Task ExecuteAtGameObject(Action? callback, Entity? referenceObject, float time) =>
        Execute(() => (referenceObject.IsAlive() ? callback : null).SafeInvoke(), time);

    /// <summary>Starts a task that has not been started, on the main thread.</summary>
    public static Task ExecuteAtGameObject(Task task, Entity? referenceObject, float time) =>
        ExecuteAtGameObject(
            () =>
            {
                task.RunSynchronously();
                task.Forget();
            },
            referenceObject,
            time);

    /// <summary>Counts whole seconds down for an object. A second call replaces the values of the running countdown.</summary>
    public static void UpdateTimer(
        int timer, Entity referenceObject, Action<int>? updateCallback, Action? onFinishCallback, bool updateOnPause)
    {
        foreach (var gone in Countdowns.Keys.Where(owner => !owner.IsAlive()).ToList())
            Countdowns.Remove(gone);

        var isRunning = Countdowns.TryGetValue(referenceObject, out var countdown);
        countdown ??= Countdowns[referenceObject] = new Countdown();
        countdown.Timer = timer;
        countdown.UpdateCallback = updateCallback;
        countdown.OnFinishCallback = onFinishCallback;
        countdown.UpdateOnPause = updateOnPause;

        if (!isRunning)
            CountDown(referenceObject, countdown).Forget();
    }

    public static bool IsTimer(Entity referenceObject) => Countdowns.ContainsKey(referenceObject);

    /// <summary>Ends the object's countdown without its finishing callback; false when it has none.</summary>
    public static bool StopTimer(Entity referenceObject) => Countdowns.Remove(referenceObject);

    private static async Task CountDown(Entity owner, Countdown countdown)
    {
        bool IsStopped() => Countdowns.GetValueOrDefault(owner) != countdown;
        void Report() => Call(() => countdown.UpdateCallback.SafeInvoke(countdown.Timer));

        Report();
        while (countdown.Timer > 0)
        {
            await Delay.Milliseconds(1000);
            if (IsStopped())
                return;

            if (countdown.UpdateOnPause && Time.Scale < 1)
                continue;

            countdown.Timer--;
            Report();
        }

        if (IsStopped())
            return;

        Call(countdown.OnFinishCallback);
        Countdowns.Remove(owner);
    }

    /// <summary>Nobody awaits these calls, so the log is the only place where a failure can show.</summary>
    private static void Call(Action? callback)
    {
        try
        {
            callback.SafeInvoke();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private sealed class Countdown
    {
        public int Timer;
        public Action<int>? UpdateCallback;
        public Action? OnFinishCallback;

        /// <summary>Stand still while game time is slowed.</summary>
        public bool UpdateOnPause;
    }
}
