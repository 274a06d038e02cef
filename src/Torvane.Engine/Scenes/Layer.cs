using Torvane.Engine.Content;

namespace Torvane.Engine.Scenes;

/// <summary>One of the object layers that the engine settings name. Layers decide what collides with what.</summary>
public readonly record struct Layer : IContentValue<Layer>
{
    private Layer(int index) => Index = index;

    public int Index { get; }

    public string Name => Names[Index];

    private static List<string> Names => World.Current.Content.Settings.Layers;

    public static Layer Named(string name) =>
        Names.IndexOf(name) is >= 0 and var index ? new Layer(index) : throw new ArgumentException($"There is no layer '{name}'.");

    public static Layer Read(ContentNode node) => new(node.IndexIn(Names));
}
