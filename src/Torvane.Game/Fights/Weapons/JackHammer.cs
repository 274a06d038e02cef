namespace Torvane.Game.Fights.Weapons;

/// <summary>A pneumatic chisel; it works as the drill does.</summary>
public sealed class JackHammer : DrillBehaviour;
