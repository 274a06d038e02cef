using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Engine.UI;

/// <summary>
/// Keeps presses off a view for a moment after it appears, so that the second click of a double click, or the next of a
/// run of hurried clicks, does not land on whatever the first one opened. A press refused meanwhile starts the moment
/// again: a run of clicks stays out until it stops.
/// </summary>
public sealed class PressGuard : Component
{
    private double m_settlesAt;

    /// <summary>Seconds in which a press lands on nothing: about as long as a popup takes to pop in.</summary>
    [Wired] public float SettleSeconds { get; set; } = 0.3f;

    /// <summary>Takes presses: it has been in view, untouched, for the whole moment.</summary>
    public bool IsSettled => !IsRunning || Time.Real >= m_settlesAt;

    /// <summary>Gives the object a guard, unless it has one.</summary>
    public static PressGuard EnsureOn(SceneObject view) => view.Get<PressGuard>() ?? view.Add<PressGuard>();

    /// <summary>Whether a press on the object now would be refused.</summary>
    public static bool Holds(SceneObject? pressed) => UnsettledAbove(pressed) is not null;

    /// <summary>Refuses a press on a view that has not settled, and keeps that view unsettled a while longer.</summary>
    internal static bool Refuses(SceneObject? pressed)
    {
        var guard = UnsettledAbove(pressed);
        guard?.Restart();
        return guard is not null;
    }

    protected override void OnEnable() => Restart();

    private static PressGuard? UnsettledAbove(SceneObject? pressed)
    {
        for (var node = pressed; node is not null; node = node.Parent)
        {
            if (node.Get<PressGuard>() is { IsSettled: false } guard)
                return guard;
        }

        return null;
    }

    private void Restart() => m_settlesAt = Time.Real + SettleSeconds;
}
