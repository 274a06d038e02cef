using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>
/// The tail of a speech bubble, a child of the bubble. It stands on the side of the bubble that faces the speaker and
/// points at the speaker, wherever a layout puts the two. Its own rectangle points down from its pivot, its root.
/// </summary>
public sealed class SpeechTail : Component
{
    /// <summary>Degrees that turn the tail's own downward point onto the x axis.</summary>
    private const float QuarterTurn = 90;

    /// <summary>What the tail points at.</summary>
    [Wired] private SceneObject m_speaker = null!;

    /// <summary>Canvas units from the edge of the bubble's rectangle in to the tail's root, which the bubble's face hides.</summary>
    [Wired] private float m_rootInset = 24;

    /// <summary>Canvas units that the root keeps from the bubble's corners, which are rounded.</summary>
    [Wired] private float m_cornerMargin = 80;

    /// <summary>After the animation, which moves the speaker and grows the bubble.</summary>
    protected override void OnLateUpdate() => Aim();

    private void Aim()
    {
        var bubble = Owner.Parent!;
        var speaker = bubble.ToLocal(m_speaker.Position);
        var root = RootFacing(bubble.Rect.Area, speaker);
        var way = speaker - root;
        Owner.LocalPosition = root;
        Owner.LocalRotation = (MathF.Atan2(way.Y, way.X) * 180 / MathF.PI) + QuarterTurn;
    }

    /// <summary>On the side of the area beyond which the point lies farthest, as near the point as the corners allow.</summary>
    private Vector2 RootFacing(Box area, Vector2 point)
    {
        var x = Along(point.X, area.Min.X, area.Max.X);
        var y = Along(point.Y, area.Min.Y, area.Max.Y);
        var beyond = new[] { area.Min.X - point.X, point.X - area.Max.X, area.Min.Y - point.Y, point.Y - area.Max.Y };
        return Array.IndexOf(beyond, beyond.Max()) switch
        {
            0 => new Vector2(area.Min.X + m_rootInset, y),
            1 => new Vector2(area.Max.X - m_rootInset, y),
            2 => new Vector2(x, area.Min.Y + m_rootInset),
            _ => new Vector2(x, area.Max.Y - m_rootInset),
        };
    }

    private float Along(float value, float min, float max) =>
        min + m_cornerMargin <= max - m_cornerMargin ? Math.Clamp(value, min + m_cornerMargin, max - m_cornerMargin) : (min + max) / 2;
}
