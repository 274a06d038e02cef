using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Input;

/// <summary>What a handler is told. Points are on the screen; <c>default</c> serves for an emulated tap.</summary>
public readonly record struct PointerEvent
{
    public Vector2 Position { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The latest move of this press, so a release still tells which way the pointer was going.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>How far the wheel turned; positive is away from the player.</summary>
    public float Notches { get; init; }

    /// <summary>The object that the press landed on, which may lie below the handler's.</summary>
    public SceneObject? PressedObject { get; init; }

    /// <summary>The object under the pointer now.</summary>
    public SceneObject? HitObject { get; init; }

    /// <summary>The camera through which the press landed.</summary>
    public Camera? Camera { get; init; }

    /// <summary>The press was broken off by the host, not ended by the player.</summary>
    public bool IsCancelled { get; init; }
}
