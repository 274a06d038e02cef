/*
 * Shows a state by setting an animator trigger, and reports button clicks through an event that
 * carries this component and its wired state. The two paths are separate, so a listener that wants
 * the mark to change calls ShowState itself.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

/// <summary>An animated mark that is empty, a tick or a cross.</summary>
public sealed class CheckboxUI : Component
{
    [Wired] private Button? m_mainButton;
    [Wired] private Animator m_animator = null!;

    /// <summary>What a click reports. Showing a state does not change it.</summary>
    [Wired] private ECheckboxState m_checkboxState = ECheckboxState.uncheck;

    public event Action<CheckboxUI, ECheckboxState>? OnCheckboxClicked;

    public void ShowState(ECheckboxState checkboxState, bool isAnimate)
    {
        // Clears triggers left pending by an earlier call, so that only the newest state is asked
        // for.
        ResetAllTriggers();
        m_animator.SetTrigger(Trigger(checkboxState, isAnimate));
    }

    public void ResetAllTriggers()
    {
        // The plain state name decides whether both of its triggers are reset; states the animator
        // has no parameter for are skipped.
        foreach (var state in Enum.GetValues<ECheckboxState>().Where(each => m_animator.HasParameter(each.ToString())))
        {
            m_animator.ResetTrigger(Trigger(state, animated: true));
            m_animator.ResetTrigger(Trigger(state, animated: false));
        }
    }

    public void OnCheckboxClick() => OnCheckboxClicked?.Invoke(this, m_checkboxState);

    protected override void OnEnable() => m_mainButton?.Clicked = OnCheckboxClick;

    protected override void OnDisable() => m_mainButton?.Clicked -= OnCheckboxClick;

    /// <summary>
    /// For uncheck this gives "uncheck" when animated and "uncheckForce" when not, so the enum's
    /// member names must match the animator's parameters.
    /// </summary>
    private static string Trigger(ECheckboxState state, bool animated) =>
        string.Format(animated ? CheckboxAnimatorKeys.stateTempl : CheckboxAnimatorKeys.stateForceTempl, state);
}
