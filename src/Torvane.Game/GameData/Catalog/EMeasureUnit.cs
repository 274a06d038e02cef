namespace Torvane.Game.GameData.Catalog;

/// <summary>The unit in which an effect's value is shown.</summary>
public enum EMeasureUnit
{
    Nothing,
    Percent,
    PartOfPercent,
    Seconds,
}
