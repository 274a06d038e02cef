namespace Torvane.Game.GameData.Config;

/// <summary>One line of a <see cref="Sheet{TRow}"/>.</summary>
public abstract class Row(string? id)
{
    public string? id = id;
}
