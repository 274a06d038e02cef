/*
 * Draws the live particles in one batch for each sprite, passing over them once a batch, and works
 * out size and colour from a particle's progress as it draws. World particles are placed in world
 * or mirrored coordinates instead of the owner's; local ones keep the transform already placed.
 * Drawing leaves the particles unchanged.
 */
using Torvane.Engine.Geometry;

namespace Torvane.Engine.Rendering;

// How particles look.
public sealed partial class Particles
{
    /// <summary>Only where they are born: particles never count towards the size of what carries them.</summary>
    public override Box LocalBounds => Box.Around(Vector2.Zero, Area + new Vector2(2 * Radius));

    internal override void Draw(Painter painter)
    {
        if (m_count == 0)
            return;

        // A batch can turn and scale its sprites but not flip them, so a mirrored effect is drawn in mirrored coordinates.
        var mirror = new Vector2(IsMirroredInWorld ? -1 : 1, 1);
        if (!Local)
            painter.Place(Matrix3x2.CreateScale(mirror));

        var largest = Size.Most * Unit * (SizeOverLife?.Max() ?? 1);
        for (var index = 0; index < Sprites.Length; index++)
        {
            var batch = painter.BeginBatch(Sprites[index], largest);
            foreach (ref readonly var particle in Live)
            {
                // Spawn can store a particle already past its lifetime, and a script can end one
                // through Live; both stay until the next Move.
                if (particle.SpriteIndex == index && particle.Remaining > 0)
                    Add(batch, particle, mirror);
            }

            batch.Flush();
        }
    }

    private static (T From, T To, float Share) Between<T>(T[] stops, float progress)
    {
        // With 3 stops, progress 0.75 gives place 1.5: stops 1 and 2, share 0.5. At progress 1,
        // Min keeps the second index in range.
        var place = progress * (stops.Length - 1);
        var index = (int)place;
        return (stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }

    private void Add(SpriteBatch batch, in Particle particle, Vector2 mirror)
    {
        // Mirrored coordinates reverse the sense of turning, so the stored angle is negated to
        // come out right.
        var rotation = AlignToVelocity ? (particle.Velocity * mirror).Angle() : particle.Rotation * mirror.X;
        batch.Add(particle.Position * mirror, particle.Size * SizeAt(particle.Progress), rotation, ColorAt(particle.Progress));
    }

    private float SizeAt(float progress)
    {
        if (SizeOverLife is null)
            return 1;
        var (from, to, share) = Between(SizeOverLife, progress);
        return float.Lerp(from, to, share);
    }

    private Color ColorAt(float progress)
    {
        if (ColorOverLife is null)
            return Color;
        var (from, to, share) = Between(ColorOverLife, progress);
        var tint = Color.Lerp(from, to, share);
        return new Color(tint.R * Color.R, tint.G * Color.G, tint.B * Color.B, tint.A * Color.A);
    }
}
