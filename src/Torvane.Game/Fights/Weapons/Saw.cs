namespace Torvane.Game.Fights.Weapons;

/// <summary>A chainsaw; it works as the drill does.</summary>
public sealed class Saw : DrillBehaviour;
