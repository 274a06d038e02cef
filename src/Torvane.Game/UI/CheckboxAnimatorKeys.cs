namespace Torvane.Game.UI;

/// <summary>The trigger that shows a checkbox state, with and without animation.</summary>
public static class CheckboxAnimatorKeys
{
    public const string stateTempl = "{0}";
    public const string stateForceTempl = "{0}Force";
}
