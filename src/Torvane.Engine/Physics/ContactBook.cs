using System.Runtime.InteropServices;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

/// <summary>
/// The pairs of colliders that touch. Each step reports all of them anew, and listeners hear the difference; so a pair
/// has one entry and one exit, whatever happens to its fixtures in between.
/// </summary>
internal sealed class ContactBook
{
    private readonly List<Contact> m_contacts = [];
    private readonly List<Component> m_listeners = [];

    public bool IsEmpty => m_contacts.Count == 0;

    private Span<Contact> All => CollectionsMarshal.AsSpan(m_contacts);

    public bool AreTouching(Collider a, Collider b) => IndexOf(a, b) >= 0;

    public void Report(Collider a, Collider b, Vector2 point)
    {
        if (IndexOf(a, b) is >= 0 and var index)
            (All[index].Point, All[index].IsReported) = (point, true);
        else
            m_contacts.Add(new Contact { A = a, B = b, Point = point, IsReported = true });
    }

    /// <summary>The exits are delivered with the next step, even if the collider is back by then.</summary>
    public void EndAllOf(Collider collider)
    {
        foreach (ref var contact in All)
            contact.IsEnded |= contact.Has(collider);
    }

    public int PointsOf(Collider collider, Span<Vector2> points)
    {
        var count = 0;
        foreach (var contact in All)
        {
            if (count < points.Length && contact is { IsEnded: false, IsTrigger: false } && contact.Has(collider))
                points[count++] = contact.Point;
        }

        return count;
    }

    /// <summary>Listeners may switch off or destroy anything: that marks contacts, but never moves one in the list.</summary>
    public void Deliver()
    {
        foreach (ref var contact in All)
        {
            contact.IsEnded |= !contact.IsReported;
            contact.IsReported = false;
            if (contact.IsEnded && contact.IsEntered)
                Announce(ref contact, entered: false);
        }

        foreach (ref var contact in All)
        {
            if (!contact.IsEnded && !contact.IsEntered)
                Announce(ref contact, entered: true);
        }

        m_contacts.RemoveAll(static contact => !contact.IsEntered);
    }

    private static void Call(Component listener, Collision with, bool isTrigger, bool entered)
    {
        switch (listener, isTrigger, entered)
        {
            case (ITriggerListener trigger, true, true): trigger.OnTriggerEnter(with.Other); break;
            case (ITriggerListener trigger, true, false): trigger.OnTriggerExit(with.Other); break;
            case (ICollisionListener solid, false, true): solid.OnCollisionEnter(with); break;
            case (ICollisionListener solid, false, false): solid.OnCollisionExit(with); break;
        }
    }

    private int IndexOf(Collider a, Collider b)
    {
        var all = All;
        for (var i = 0; i < all.Length; i++)
        {
            if (!all[i].IsEnded && all[i].Has(a) && all[i].Has(b))
                return i;
        }

        return -1;
    }

    private void Announce(ref Contact contact, bool entered)
    {
        contact.IsEntered = entered;
        Tell(contact.A.Owner, new Collision(contact.B, contact.Point), contact.IsTrigger, entered);
        Tell(contact.B.Owner, new Collision(contact.A, contact.Point), contact.IsTrigger, entered);
    }

    /// <summary>An object that was just made inactive is told too, so that its listeners' counts stay true.</summary>
    private void Tell(SceneObject target, Collision with, bool isTrigger, bool entered)
    {
        m_listeners.AddRange(target.Components);
        foreach (var listener in m_listeners)
        {
            try
            {
                if (listener is { Enabled: true, IsDestroyed: false })
                    Call(listener, with, isTrigger, entered);
            }
            catch (Exception exception)
            {
                Log.Error($"{listener}: {exception}");
            }
        }

        m_listeners.Clear();
    }

    private struct Contact
    {
        public Collider A;
        public Collider B;
        public Vector2 Point;
        public bool IsReported;
        public bool IsEntered;
        public bool IsEnded;

        public readonly bool IsTrigger => A.IsTrigger || B.IsTrigger;

        public readonly bool Has(Collider collider) => A == collider || B == collider;
    }
}
