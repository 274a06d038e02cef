using Torvane.Engine.Scenes;

namespace Torvane.Tests.Engine.Physics;

/// <summary>Runs a test's code where a script's would run.</summary>
public sealed class StepHook : Component
{
    public Action? EachStep { get; set; }

    public Action? EachFrame { get; set; }

    protected override void OnPhysicsStep() => EachStep?.Invoke();

    protected override void OnUpdate() => EachFrame?.Invoke();
}
