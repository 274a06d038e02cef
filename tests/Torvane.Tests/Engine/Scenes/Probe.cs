/*
 * Turns each life-cycle callback of a component into an "Owner.call" entry in one list that all
 * probes share, so a test can compare the order across several objects as a single string.
 */
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Tests.Engine.Scenes;

/// <summary>Writes down the calls it gets, and misbehaves in the one named by <see cref="ThrowsIn"/> or <see cref="HidesIn"/>.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Held per run, so calls from one launch do not show up in the next.
    /// </summary>
    private static readonly PerRun<List<string>> s_calls = new(() => []);

    [Wired] public string ThrowsIn { get; set; } = "";

    [Wired] public string HidesIn { get; set; } = "";

    /// <summary>
    /// Not used by the probe itself; it gives templates a reference to wire and copy.
    /// </summary>
    [Wired] public SceneObject? Friend { get; set; }

    [Wired] public List<Probe> Others { get; set; } = [];

    /// <summary>The calls since this was last asked.</summary>
    public static string TakeCalls()
    {
        var calls = string.Join(" ", s_calls.Value);
        s_calls.Value.Clear();
        return calls;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnUpdate() => Note("update");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnQuit() => Note("quit");

    private void Note(string call)
    {
        // Noted before the misbehaviour, so a call that hides its object or throws still appears
        // in the log.
        s_calls.Value.Add($"{Owner.Name}.{call}");
        if (call == HidesIn)
            Owner.Active = false;

        if (call == ThrowsIn)
            throw new InvalidOperationException("Probe failed");
    }
}
