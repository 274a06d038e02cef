namespace Torvane.Game.GameData.Catalog;

/// <summary>The sign shown before an effect's value.</summary>
public enum ESign
{
    None,
    Positive,
    Negative,
}
