using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Physics;

public sealed class PhysicsSettings : DataAsset, IValidated
{
    /// <summary>World units per second squared.</summary>
    [Wired] public Vector2 Gravity { get; private set; }

    /// <summary>The pairs of layers whose colliders meet; all others pass through each other unnoticed.</summary>
    [Wired] public List<List<Layer>> Meetings { get; private set; } = [];

    public IEnumerable<string> FindProblems() =>
        Meetings.Where(pair => pair.Count != 2).Select(pair => $"a meeting names two layers, not {pair.Count}");

    internal static int Bit(Layer layer) => 1 << layer.Index;

    /// <summary>The bits of the layers that a layer meets.</summary>
    internal int MaskOf(Layer layer)
    {
        var mask = 0;
        foreach (var pair in Meetings)
            mask |= (pair[0] == layer ? Bit(pair[1]) : 0) | (pair[1] == layer ? Bit(pair[0]) : 0);

        return mask;
    }
}
