namespace Torvane.Game.Fights;

public enum EBattleState
{
    None,
    Init,
    WaitForPlayer,
    Battle,

    /// <summary>The ally, the left car, won.</summary>
    Win,

    Lose,
    Exit,
}
