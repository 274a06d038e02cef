/*
 * Turns the physics callbacks on its object into delegate calls that other classes can subscribe
 * to. Each callback passes its argument on unchanged, and does nothing while its delegate is null.
 */
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Cars;

/// <summary>Relays the contacts of the collider on its object to the part that owns it.</summary>
public sealed class CollisionDetector : Component, ITriggerListener, ICollisionListener
{
    /// <summary>
    /// Plain delegate fields, not events: += adds a handler, while = drops those already there.
    /// </summary>
    public Action<Collider>? TriggerEnterEvent;
    public Action<Collider>? TriggerExitEvent;
    public Action<Collision>? CollisionEnterEvent;
    public Action<Collision>? CollisionExitEvent;

    public void OnTriggerEnter(Collider other) => TriggerEnterEvent?.Invoke(other);

    public void OnTriggerExit(Collider other) => TriggerExitEvent?.Invoke(other);

    public void OnCollisionEnter(Collision collision) => CollisionEnterEvent?.Invoke(collision);

    public void OnCollisionExit(Collision collision) => CollisionExitEvent?.Invoke(collision);
}
