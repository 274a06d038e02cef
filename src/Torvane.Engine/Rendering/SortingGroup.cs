using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.Rendering;

/// <summary>Makes everything on and below its object sort as one thing. Inside, the usual order holds.</summary>
public sealed class SortingGroup : Component, ISorted
{
    [Wired] public SortingLayer SortingLayer { get; set; }

    [Wired] public int Order { get; set; }
}
