namespace Torvane.Engine.Scenes;

/// <summary>What scene objects and components share: they can be destroyed, and a reference can tell.</summary>
public abstract class Entity
{
    private bool m_tearingDown;

    private protected Entity()
    {
    }

    internal bool IsDestroyed { get; set; }

    /// <summary>It will be destroyed at the end of this frame or step, or has been.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Destroys this at the end of the frame, or of the physics step that asks.</summary>
    public void Destroy()
    {
        IsDoomed = true;
        var world = World.Current;
        world.Graph.DestroyLater(this, withinStep: world.Physics.IsStepping);
    }

    public void DestroyNow()
    {
        if (m_tearingDown || IsDestroyed)
            return;

        m_tearingDown = true;
        TearDown();
    }

    private protected abstract void TearDown();
}
