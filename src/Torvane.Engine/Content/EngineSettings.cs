namespace Torvane.Engine.Content;

/// <summary>The names that all other content builds on.</summary>
public sealed class EngineSettings : DataAsset
{
    /// <summary>Scene names by index; the game starts in the first.</summary>
    [Wired] public List<string> Scenes { get; private set; } = [];

    /// <summary>Object layers; the first is the default.</summary>
    [Wired] public List<string> Layers { get; private set; } = [];

    /// <summary>Sorting layers from back to front; the first is the default.</summary>
    [Wired] public List<string> SortingLayers { get; private set; } = [];

    /// <summary>Colours that content can use by name, each as #RRGGBB.</summary>
    [Wired] public Dictionary<string, string> Palette { get; private set; } = [];
}
