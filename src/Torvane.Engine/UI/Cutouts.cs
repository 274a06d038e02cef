using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>
/// Leaves holes in what is drawn on and below its object, where the given objects lie. The pointer still meets it there,
/// so a hole shows a control without letting taps through to it.
/// </summary>
public sealed class Cutouts : UiComponent, IDrawScope
{
    /// <summary>The roundness of each hole's corners, in the holes' own units.</summary>
    [Wired] public float CornerRadius { get; set; } = 36;

    /// <summary>Kept from one drawing to the next, which reads it only until this one fills it again.</summary>
    private readonly List<Hole> m_shown = [];

    /// <summary>Those inactive or destroyed leave no hole.</summary>
    public List<SceneObject> Holes { get; } = [];

    void IDrawScope.Apply(ref DrawState state)
    {
        m_shown.Clear();
        foreach (var hole in Holes)
        {
            if (!hole.IsAlive() || !hole.IsActiveInScene)
                continue;

            var area = hole.Rect.WorldArea;
            var unitsPerCanvasUnit = hole.Rect.Size.X > 0 ? area.Width / hole.Rect.Size.X : 0;
            m_shown.Add(new Hole(area, CornerRadius * unitsPerCanvasUnit));
        }

        state.Holes = m_shown.Count > 0 ? m_shown : null;
    }
}

/// <summary>A rounded rectangle in world coordinates.</summary>
internal readonly record struct Hole(Box Area, float Radius);
