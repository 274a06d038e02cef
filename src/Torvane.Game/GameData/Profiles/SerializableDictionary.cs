using Torvane.Engine.Storage;

namespace Torvane.Game.GameData.Profiles;

/// <summary>A dictionary in order of insertion, stored as a list of keys and a list of values.</summary>
public class SerializableDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue>, IStorageHooks
    where TKey : notnull
{
    [Stored] private List<TKey> keys = [];
    [Stored] private List<TValue> values = [];

    void IStorageHooks.BeforeWrite()
    {
        keys = [.. Keys];
        values = [.. Values];
    }

    void IStorageHooks.AfterRead()
    {
        Clear();
        if (keys.Count != values.Count)
        {
            throw new InvalidDataException(
                $"there are {keys.Count} keys and {values.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        foreach (var (key, value) in keys.Zip(values))
            Add(key, value);
    }
}
