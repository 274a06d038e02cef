using Torvane.Engine.Content;

namespace Torvane.Engine.Audio.Synthesis;

/// <summary>A sine that bends some part of a tone. <see cref="Tone"/> gives the units.</summary>
internal sealed class Wobble : IValidated
{
    [Wired] public float Rate { get; init; } = 1;

    [Wired] public float Depth { get; init; } = 1;

    public IEnumerable<string> FindProblems() => Limits.Check((nameof(Rate), Rate, 0, 2000), (nameof(Depth), Depth, 0, 16));
}
