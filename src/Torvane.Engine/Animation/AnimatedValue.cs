using Torvane.Engine.Rendering;

namespace Torvane.Engine.Animation;

/// <summary>Any value that a track can drive, in one shape and without boxing.</summary>
internal readonly record struct AnimatedValue(Vector4 Numbers, Sprite? Sprite = null)
{
    public AnimatedValue(float number)
        : this(new Vector4(number, 0, 0, 0))
    {
    }
}
