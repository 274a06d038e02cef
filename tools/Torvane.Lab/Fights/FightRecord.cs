namespace Torvane.Lab.Fights;

/// <summary>How one fight went. <paramref name="Fault"/> says what was broken about it, if anything.</summary>
internal sealed record FightRecord(Contender Left, Contender Right, bool LeftWon, bool ByWall, double Seconds, string? Fault)
{
    public Contender Winner => LeftWon ? Left : Right;

    public Contender Loser => LeftWon ? Right : Left;
}
