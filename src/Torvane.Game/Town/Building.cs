using Torvane.Engine.Scenes;

namespace Torvane.Game.Town;

/// <summary>Marks the model of a built building.</summary>
public sealed class Building : Component;
