namespace Torvane.Engine.Physics;

/// <summary>
/// A component on the object of a trigger, or of a solid collider that a trigger finds. Each entry has one exit; by then
/// the other collider may be switched off or destroyed.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other)
    {
    }
}
