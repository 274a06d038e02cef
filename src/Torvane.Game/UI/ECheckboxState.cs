namespace Torvane.Game.UI;

/// <summary>The names are also animation triggers and parts of sprite names.</summary>
public enum ECheckboxState
{
    undefined,
    uncheck,
    positive,
    negative,
}
