namespace Torvane.Game.Fights.Cars;

/// <summary>Answerable right after a part's <c>Init</c>, also outside a car.</summary>
public interface IHasDPS
{
    float DPS { get; }
}
