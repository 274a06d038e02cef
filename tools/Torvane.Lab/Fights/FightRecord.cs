namespace Torvane.Lab.Fights;

/// <summary>
/// How one fight went, with each car's health at the decision. <paramref name="Fault"/> says what was broken about it, if
/// anything.
/// </summary>
internal sealed record FightRecord(
    Contender Left, Contender Right, bool LeftWon, bool ByWall, double Seconds, float LeftHealth, float RightHealth, string? Fault)
{
    public Contender Winner => LeftWon ? Left : Right;

    public Contender Loser => LeftWon ? Right : Left;

    /// <summary>One line, the same for the same fight in any frames.</summary>
    public override string ToString() =>
        $"{Left} against {Right}: {(LeftWon ? "left" : "right")} won{(ByWall ? " by the wall" : "")} after {Seconds:0.00} s, " +
        $"health {LeftHealth:0.#} to {RightHealth:0.#}{(Fault is null ? "" : $", {Fault}")}";
}
