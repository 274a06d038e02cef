using Torvane.Engine.Scenes;

namespace Torvane.Game.Betting;

/// <summary>Marks the scenery behind the hub that rests while a mode is played.</summary>
public sealed class MainThemeBackground : Component;
