namespace Torvane.Engine.Physics;

/// <summary>
/// A component on the object of a solid collider that hears it touch other solid ones. Each entry has one exit; by then
/// the other collider may be switched off or destroyed.
/// </summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionExit(Collision collision)
    {
    }
}
