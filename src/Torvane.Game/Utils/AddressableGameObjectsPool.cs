/*
 * Routes pushes and pops to a separate pool for each address, so objects stored under one address
 * are not handed out for another. The methods reach a pool through GetPool, which creates it on
 * first use, so no address needs registering. Fill instantiates copies up front and pushes them
 * like other objects.
 */
using Torvane.Engine.Scenes;

namespace Torvane.Game.Utils;

/// <summary>One <see cref="GameObjectsPool{T}"/> for each address.</summary>
public sealed class AddressableGameObjectsPool<T>
    where T : Component
{
    private readonly Dictionary<string, GameObjectsPool<T>> m_poolsDictionary = [];

    /// <summary>
    /// The assignment stores the new pool and also returns it, so later calls with this address
    /// share that pool.
    /// </summary>
    public GameObjectsPool<T> GetPool(string address) =>
        m_poolsDictionary.GetValueOrDefault(address) ?? (m_poolsDictionary[address] = new GameObjectsPool<T>());

    public void Push(string poolAddress, T obj, bool detach, bool disable) => GetPool(poolAddress).Push(obj, detach, disable);

    public T2? Pop<T2>(string poolAddress, Func<T2?>? instantiatingDelegate)
        where T2 : class, T => GetPool(poolAddress).Pop(instantiatingDelegate);

    public T2? Pop<T2>(string poolAddress, SceneObject? prefab)
        where T2 : class, T => GetPool(poolAddress).Pop<T2>(prefab);

    public T2? Pop<T2>(string poolAddress, string pathToPrefab)
        where T2 : class, T => GetPool(poolAddress).Pop<T2>(pathToPrefab);

    public T? Pop(string poolAddress, Func<T?>? instantiatingDelegate) => Pop<T>(poolAddress, instantiatingDelegate);

    public T? Pop(string poolAddress, SceneObject? prefab) => Pop<T>(poolAddress, prefab);

    public T? Pop(string poolAddress, string pathToPrefab) => Pop<T>(poolAddress, pathToPrefab);

    public void Fill(List<AddressablePoolAutofillRecord>? poolAutofillList)
    {
        // A null list counts as empty, and a record with a count of zero or less adds nothing.
        foreach (var record in poolAutofillList ?? [])
        {
            for (var i = 0; i < record.count; i++)
            {
                if (record.prefab.Instantiate().GetInTree<T>(includeInactive: true) is { } copy)
                    Push(record.poolAddress, copy, detach: true, disable: true);
            }
        }
    }
}
