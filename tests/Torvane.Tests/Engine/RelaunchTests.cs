/*
 * Guards the rule that a game launched again in the same process starts as if nothing had run
 * before. One test kills and relaunches a game and looks for leftovers of the first run. The other
 * searches the script assemblies by reflection for static fields that could carry state from run
 * to run, which is what PerRun is there to prevent.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tessar.Tutorial;
using Torvane.Engine;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Game;

namespace Torvane.Tests.Engine;

public class RelaunchTests
{
    private static readonly PerRun<int> s_counter = new(() => -1);

    [Fact]
    public void After_a_kill_only_what_was_flushed_is_left()
    {
        using var game = TestGame.Launched();
        game.Play(1);
        s_counter.Value = 5;
        // This is a check in itself: it fails if the second launch still calls a listener from the
        // first run.
        Scene.Loaded += _ => Assert.Fail("A listener outlived its run.");
        SceneObject.Create("Manager").KeepAcrossScenes();
        Platform.Preferences.SetInt("flushed", 1);
        Platform.Preferences.Flush();
        // Set after the flush, so the kill must lose it and the read below must give the default
        // 0.
        Platform.Preferences.SetInt("pending", 1);

        game.Kill();
        game.Launch();

        Assert.Equal(-1, s_counter.Value);
        Assert.Equal(0, Time.Now);
        Assert.Null(Scene.Find("Manager"));
        Assert.Equal((1, 0), (Platform.Preferences.GetInt("flushed"), Platform.Preferences.GetInt("pending")));
    }

    [Fact]
    public void No_script_keeps_changing_state_in_a_plain_static()
    {
        var offenders = new[] { TorvaneGame.Scripts, typeof(TutorialWindow).Assembly }
            .SelectMany(scripts => scripts.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsLiteral && !(field.IsInitOnly && IsSafeToShare(field.FieldType)))
            .Select(field => $"{field.DeclaringType}.{field.Name}")
            .ToList();

        Assert.True(offenders.Count == 0, $"Make these a PerRun<T>, or readonly and immutable:\n{string.Join("\n", offenders)}");
    }

    /// <summary>
    /// Judges the declared type, not the value: a readonly array or IReadOnlyList is reported even
    /// if nobody changes it, while an ImmutableArray or FrozenSet passes.
    /// </summary>
    private static bool IsSafeToShare(Type type) =>
        type.IsValueType
        || type == typeof(string)
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PerRun<>))
        || type.Namespace == typeof(ImmutableArray).Namespace
        || type.Namespace == typeof(FrozenSet).Namespace;
}
