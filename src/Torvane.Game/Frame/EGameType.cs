namespace Torvane.Game.Frame;

public enum EGameType
{
    None,

    /// <summary>The developers' sandbox, with a profile of its own.</summary>
    Debug,

    Survival,

    /// <summary>The normal game.</summary>
    Everbout,
}
