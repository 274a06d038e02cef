using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Tests.Engine.Physics;

namespace Torvane.Tests.Engine.Timing;

/// <summary>What waits in physics steps, and what a step destroys, come out alike whatever the frames are.</summary>
public sealed class StepTimingTests
{
    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 144)]
    [InlineData(0.3)]
    public void A_routine_that_waits_in_steps_acts_at_the_same_steps_at_any_frame_rate(double frameSeconds)
    {
        using var scene = TestScene.Of("children: { Host: { components: { StepHook: {} } } }");
        var (host, steps) = (scene["Host"].Require<StepHook>(), 0);
        host.EachStep = () => steps++;
        List<int> acted = [];
        host.StartRoutine(ActAt(acted, () => steps));

        while (acted.Count < 4)
            scene.Frame(frameSeconds);

        Assert.Equal([25, 26, 27, 28], acted);
    }

    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(0.3)]
    public void What_a_step_destroys_is_gone_before_the_next_step(double frameSeconds)
    {
        using var scene = TestScene.Of("children: { Doomed: { components: { StepHook: {} } }, Witness: { components: { StepHook: {} } } }");
        var (doomed, steps, stepsSeenByDoomed) = (scene["Doomed"], 0, 0);
        doomed.Require<StepHook>().EachStep = () => stepsSeenByDoomed++;
        scene["Witness"].Require<StepHook>().EachStep = () =>
        {
            if (++steps == 3)
                doomed.Destroy();
        };

        scene.Frame(frameSeconds);
        scene.Frame(frameSeconds);

        Assert.False(doomed.IsAlive());
        Assert.Equal(3, stepsSeenByDoomed);
    }

    private static IEnumerator<Wait> ActAt(List<int> acted, Func<int> steps)
    {
        yield return Wait.StepSeconds(0.5f);
        for (var i = 0; i < 4; i++)
        {
            acted.Add(steps());
            yield return Wait.NextStep;
        }
    }
}
