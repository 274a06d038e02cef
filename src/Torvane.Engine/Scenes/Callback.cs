namespace Torvane.Engine.Scenes;

/// <summary>The calls a component can receive. Those up to <see cref="Layout"/> repeat while it runs.</summary>
internal enum Callback
{
    PhysicsStep,
    Update,
    Animate,
    LateUpdate,
    Layout,
    Create,
    Enable,
    FirstFrame,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
}
