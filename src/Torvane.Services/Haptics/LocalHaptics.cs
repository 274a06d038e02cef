using Torvane.Engine.Services;

namespace Torvane.Services.Haptics;

/// <summary>A desktop has nothing to shake, so impacts are accepted and only announced.</summary>
public sealed class LocalHaptics : IHaptics
{
    public event Action<HapticImpact>? Requested;

    public void Impact(HapticImpact strength) => Requested?.Invoke(strength);
}
