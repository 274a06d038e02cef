using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Tests.Engine.Physics;

/// <summary>Notes what its object hears: "+Name" and "-Name" for triggers, "hit Name" and "left Name" for collisions.</summary>
public sealed class ContactProbe : Component, ITriggerListener, ICollisionListener
{
    public List<string> Heard { get; } = [];

    public Vector2 LastPoint { get; private set; }

    public Action? Entered { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Heard.Add($"+{other.Owner.Name}");
        Entered?.Invoke();
    }

    public void OnTriggerExit(Collider other) => Heard.Add($"-{other.Owner.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Heard.Add($"hit {collision.Other.Owner.Name}");
        LastPoint = collision.Point;
    }

    public void OnCollisionExit(Collision collision) => Heard.Add($"left {collision.Other.Owner.Name}");
}
