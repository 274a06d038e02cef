using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Rendering;

/// <summary>A component that can be seen, and that can stand in the pointer's way.</summary>
public abstract class Drawable : Component
{
    private protected Drawable()
    {
    }

    /// <summary>Multiplies the colours that are drawn.</summary>
    [Wired] public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on it stops here, visible or not.</summary>
    [Wired]
    public bool CatchesPointer
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                World.Current.Pointer.Track(this, value);
        }
    }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    [Wired]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The area it covers in its object's coordinates.</summary>
    public abstract Box LocalBounds { get; }

    public Box WorldBounds => LocalBounds.Transformed(Owner.LocalToWorld);

    internal abstract void Draw(Painter painter);

    private protected override void OnRunningChanged()
    {
        if (CatchesPointer)
            World.Current.Pointer.Track(this, IsRunning);
    }
}
