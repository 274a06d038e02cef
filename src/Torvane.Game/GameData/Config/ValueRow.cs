namespace Torvane.Game.GameData.Config;

/// <summary>A row that holds one number.</summary>
public abstract class ValueRow<T>(string? id, T val) : Row(id)
    where T : struct
{
    public T val = val;
}
