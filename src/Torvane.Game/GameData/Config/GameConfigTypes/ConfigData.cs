/*
 * Holds a row with two texts beside its id, so no number range applies.
 */
namespace Torvane.Game.GameData.Config.GameConfigTypes;

public sealed class ConfigData(string? id, string? version, string? name) : Row(id)
{
    public string? version = version;
    public string? name = name;

    public ConfigData()
        : this(null, null, null)
    {
    }
}
