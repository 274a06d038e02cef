namespace Torvane.Engine.Services;

/// <summary>Knocks that the player feels, on a device that can give them.</summary>
public interface IHaptics
{
    void Impact(HapticImpact strength);
}
