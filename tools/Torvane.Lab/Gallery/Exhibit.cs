using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>One picture of the gallery: <paramref name="Stage"/> plays a freshly launched game up to the moment to be shown.</summary>
internal sealed record Exhibit(string Name, Action<HeadlessGame> Stage)
{
    public HeadlessSetup Setup { get; init; } = new();
}
