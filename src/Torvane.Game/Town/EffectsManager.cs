using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;

namespace Torvane.Game.Town;

/// <summary>Sums up the effects that the city's buildings grant.</summary>
public sealed class EffectsManager : SingletonGameObject<EffectsManager>
{
    private readonly Dictionary<EEffectType, Dictionary<object, EffectInfo>> m_allEffects = [];

    public delegate void OnEffectChangedDelegate(object source, EffectInfo effectInfo);

    public event OnEffectChangedDelegate? OnEffectChanged;

    /// <summary>A source holds one effect of each type, so this replaces its earlier one.</summary>
    public void AddEffect(object source, EffectInfo effectInfo)
    {
        if (!m_allEffects.TryGetValue(effectInfo.type, out var bySource))
            m_allEffects[effectInfo.type] = bySource = new(ReferenceEqualityComparer.Instance);

        bySource[source] = effectInfo;
        OnEffectChanged?.Invoke(source, effectInfo);
    }

    public void UpdateEffect(object source, EffectInfo effectInfo) => AddEffect(source, effectInfo);

    public double GetEffectModificator(EEffectType effectType)
    {
        if (!m_allEffects.TryGetValue(effectType, out var bySource))
            return 0;

        var sum = 0.0;
        foreach (var effect in bySource.Values)
            sum += effect.modificator;

        return sum;
    }

    /// <summary>Tells no listener.</summary>
    public void ClearEffects() => m_allEffects.Clear();
}
