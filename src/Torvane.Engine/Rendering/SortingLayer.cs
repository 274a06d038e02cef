using Torvane.Engine.Content;

namespace Torvane.Engine.Rendering;

/// <summary>One of the sorting layers that the engine settings name. A later layer is drawn over an earlier one.</summary>
public readonly record struct SortingLayer : IContentValue<SortingLayer>
{
    private SortingLayer(int index) => Index = index;

    public int Index { get; }

    public string Name => Names[Index];

    private static List<string> Names => World.Current.Content.Settings.SortingLayers;

    public static SortingLayer Named(string name) =>
        Names.IndexOf(name) is >= 0 and var index
            ? new SortingLayer(index)
            : throw new ArgumentException($"There is no sorting layer '{name}'.");

    public static SortingLayer Read(ContentNode node) => new(node.IndexIn(Names));
}
