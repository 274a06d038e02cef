namespace Torvane.Engine.Animation;

/// <summary>The triggers and booleans of one animator, and the transition they choose. One name may serve as both.</summary>
internal sealed class AnimatorParameters(AnimationStates states)
{
    /// <summary>A set trigger holds its turn, counted from 1, so that "On" and then "Off" in one frame ends off.</summary>
    private readonly (int Trigger, bool Flag)[] m_values = new (int, bool)[states.Parameters.Count];
    private int m_turn;

    public void SetTrigger(string name, bool isSet)
    {
        if (states.Parameters.IndexOf(name) is >= 0 and var index)
            m_values[index].Trigger = isSet ? ++m_turn : 0;
    }

    public void SetBool(string name, bool value)
    {
        if (states.Parameters.IndexOf(name) is >= 0 and var index)
            m_values[index].Flag = value;
    }

    public void ResetTriggers()
    {
        for (var i = 0; i < m_values.Length; i++)
            m_values[i].Trigger = 0;
    }

    /// <summary>The state to go to, if any; the triggers that lead there are used up.</summary>
    public int? TakeTransition(int state, bool atEnd)
    {
        (Transition? Transition, int Turn) best = (null, int.MaxValue);
        foreach (var transition in states.FromAny)
        {
            // A boolean stays set, and would restart its own state for ever.
            if (TurnOf(transition, atEnd) is { } turn && turn < best.Turn && (turn > 0 || transition.Target != state))
                best = (transition, turn);
        }

        foreach (var transition in states.All[state].Transitions)
        {
            if (TurnOf(transition, atEnd) is { } turn && turn < best.Turn)
                best = (transition, turn);
        }

        if (best.Transition is null)
            return null;
        foreach (var index in best.Transition.Required)
            m_values[index].Trigger = 0;
        return best.Transition.Target;
    }

    /// <summary>Null while the transition is closed, and 0 when it is open without a trigger.</summary>
    private int? TurnOf(Transition transition, bool atEnd)
    {
        foreach (var index in transition.Forbidden)
        {
            if (m_values[index] != default)
                return null;
        }

        var turn = 0;
        foreach (var index in transition.Required)
        {
            if (m_values[index] == default)
                return null;
            turn = Math.Max(turn, m_values[index].Trigger);
        }

        return atEnd || !transition.WaitsForEnd ? turn : null;
    }
}
