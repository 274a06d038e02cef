using Torvane.Engine.Scenes;

namespace Torvane.Game.Betting;

/// <summary>Marks the scenery behind the hub, which must give way to the arena.</summary>
public sealed class MainThemeBackground : Component;
