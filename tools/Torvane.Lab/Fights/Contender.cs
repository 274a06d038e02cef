namespace Torvane.Lab.Fights;

/// <summary>A car as a player would judge it: its parts, and its health times its damage.</summary>
internal sealed record Contender(IReadOnlyList<string> Parts, float Strength)
{
    public override string ToString() => string.Join('+', Parts);
}
