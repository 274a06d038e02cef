namespace Torvane.Game.Fights.Wheels;

/// <summary>Marks a component as a wheel.</summary>
public interface IWheel;
