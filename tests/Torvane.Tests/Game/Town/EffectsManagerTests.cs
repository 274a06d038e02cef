/*
 * Shows that modifiers of one type add up over sources, and that a source's later value for a type
 * replaces its earlier one. Each add or update raises the change event, whereas clearing empties
 * the totals without raising it.
 */
using Torvane.Game.GameData.Catalog;
using Torvane.Game.Town;

namespace Torvane.Tests.Game.Town;

public sealed class EffectsManagerTests
{
    [Fact]
    public void Effects_add_up_over_sources_and_a_source_replaces_its_own()
    {
        using var game = TestScene.Empty();
        var effects = EffectsManager.Instance;
        var heard = 0;
        effects.OnEffectChanged += (_, _) => heard++;

        // Equal, yet two sources.
        object bank = 1, casino = 1;
        // The bank's 15 gives way to 20, its other type is counted apart, and the casino's 3 is
        // added: 23 after four events. Were sources compared by value, the two boxed ones would
        // merge and leave 3.
        effects.AddEffect(bank, new() { type = EEffectType.betRewardSoft, modificator = 15 });
        effects.AddEffect(bank, new() { type = EEffectType.betRewardSoft, modificator = 20 });
        effects.AddEffect(bank, new() { type = EEffectType.betRewardHard, modificator = 100 });
        effects.UpdateEffect(casino, new() { type = EEffectType.betRewardSoft, modificator = 3 });
        Assert.Equal((23.0, 4), (effects.GetEffectModificator(EEffectType.betRewardSoft), heard));

        effects.ClearEffects();
        Assert.Equal((0.0, 4), (effects.GetEffectModificator(EEffectType.betRewardSoft), heard));
    }
}
