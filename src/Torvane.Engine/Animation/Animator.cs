using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Engine.Animation;

/// <summary>
/// Plays a state machine on its object and those below it, in game time. It starts over when it is enabled again.
/// Parameters that the machine does not name are ignored, so a script may send the same triggers to any object. Under a
/// body its poses and events are part of the simulation, so there it plays in the physics steps.
/// </summary>
public sealed class Animator : Component, IValidated
{
    /// <summary>Only states that lead to each other without taking any time get this far in one frame.</summary>
    private const int MostInstantTransitions = 16;

    private BoundClip[] m_clips = [];
    private BoundClip? m_posedClip;
    private int m_state;
    private float m_time;
    private int m_nextEvent;

    /// <summary>The state has been chosen, and its clip has not begun yet. Set by a handler, it ends the frame's playing.</summary>
    private bool m_isEntering = true;
    private bool m_hasStarted;
    private bool m_hasEnded;
    private bool m_isResting;
    private bool m_isUnderBody;
    private uint m_linksSeen = uint.MaxValue;

    /// <summary>Posed for drawing before its first physics step.</summary>
    private bool m_isPosedAhead;

    [Wired] public AnimationStates States { get; private set; } = null!;

    /// <summary>How fast it plays; 0 holds the pose.</summary>
    [Wired] public float Speed { get; set; } = 1;

    public string CurrentState => State.Name;

    private AnimationState State => States.All[m_state];

    /// <summary>Under a body, and so part of the simulation. A part may be built apart from its car and mounted later.</summary>
    private bool PlaysInSteps
    {
        get
        {
            if (m_linksSeen != SceneObject.LinkVersion)
                (m_isUnderBody, m_linksSeen) = (Owner.GetInParents<Body>() is not null, SceneObject.LinkVersion);

            return m_isUnderBody;
        }
    }

    private AnimatorParameters Parameters => field ??= new AnimatorParameters(States);

    public bool HasParameter(string name) => States.Parameters.Contains(name);

    /// <summary>The trigger stays set until a transition takes it.</summary>
    public void SetTrigger(string name)
    {
        Parameters.SetTrigger(name, isSet: true);
        m_isResting = false;
    }

    public void ResetTrigger(string name)
    {
        Parameters.SetTrigger(name, isSet: false);
        m_isResting = false;
    }

    public void SetBool(string name, bool value)
    {
        Parameters.SetBool(name, value);
        m_isResting = false;
    }

    /// <summary>Plays a state from its start.</summary>
    public void Play(string state)
    {
        var index = States.Names.IndexOf(state);
        Enter(index >= 0 ? index : throw new ArgumentException($"{this} has no state '{state}'."));
    }

    IEnumerable<string> IValidated.FindProblems()
    {
        try
        {
            BindClips();
            foreach (var each in States.All.SelectMany(state => state.Events))
                each.Resolve(Owner);
            return [];
        }
        catch (ContentException problem)
        {
            return [problem.Message];
        }
    }

    protected override void OnCreate() => m_clips = BindClips();

    protected override void OnDisable()
    {
        if (!m_hasStarted && !m_isPosedAhead)
            return;
        m_hasStarted = m_isPosedAhead = false;
        Parameters.ResetTriggers();
        Enter(0);
    }

    /// <summary>
    /// Every step plays a whole step, the first too: whether a layout posed it first depends on the frames, and so must not
    /// shift its time.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (!PlaysInSteps)
            return;

        m_hasStarted = true;
        if (!m_isResting)
            Run(Time.PhysicsStep * Math.Max(Speed, 0));
    }

    private protected override void OnAnimate()
    {
        if (!PlaysInSteps)
            Play(Time.Delta);
    }

    /// <summary>An object that appeared after this frame's animation must not be drawn unposed.</summary>
    private protected override void OnLayout()
    {
        if (m_hasStarted || m_isPosedAhead)
            return;

        if (PlaysInSteps)
        {
            m_isPosedAhead = true;
            Run(0);
        }
        else
        {
            Play(0);
        }
    }

    /// <summary>Its first call plays no time. It counts even while the machine rests, so a later trigger's state plays in time.</summary>
    private void Play(float seconds)
    {
        seconds = m_hasStarted ? seconds * Math.Max(Speed, 0) : 0;
        m_hasStarted = true;
        if (!m_isResting)
            Run(seconds);
    }

    private BoundClip[] BindClips()
    {
        Dictionary<(Entity, AnimatedMember), Channel> channels = [];
        return [.. States.All.Select(state => new BoundClip(state.Clip, Owner, channels))];
    }

    private void Enter(int state) =>
        (m_state, m_time, m_nextEvent, m_isEntering, m_hasEnded, m_isResting) = (state, 0, 0, true, false, false);

    private bool TakeTransition(bool atEnd)
    {
        if (Parameters.TakeTransition(m_state, atEnd) is not { } target)
            return false;
        Enter(target);
        return true;
    }

    /// <summary>Plays through as many passes and states as the time covers.</summary>
    private void Run(float seconds)
    {
        for (var instant = 0; instant < MostInstantTransitions; instant++)
        {
            if (TakeTransition(m_hasEnded))
                continue;
            if (m_hasEnded)
            {
                m_isResting = true;
                return;
            }

            var left = State.Clip.Length - m_time;
            if (!PlayTo(seconds < left ? m_time + seconds : State.Clip.Length) || seconds < left)
                return;
            seconds -= left;
            if (left > 0)
                instant = 0;
            EndPass();
        }
    }

    private void EndPass()
    {
        if (!State.Loops)
            m_hasEnded = true;
        else if (!TakeTransition(atEnd: true))
            (m_time, m_nextEvent) = (0, 0);
    }

    /// <summary>False when a script has stopped or redirected the animator on the way.</summary>
    private bool PlayTo(float time)
    {
        var (clip, events) = (m_clips[m_state], State.Events);
        if (m_isEntering)
        {
            m_isEntering = false;
            clip.Begin(m_posedClip);
            m_posedClip = clip;
        }

        while (!m_isEntering && m_nextEvent < events.Length && events[m_nextEvent].Time <= time)
        {
            // A handler sees the pose of its own moment, however long the frame is.
            var due = events[m_nextEvent++];
            clip.Pose(m_time = due.Time);
            due.Raise(Owner);
            if (IsBeingDestroyed())
                return false;
        }

        if (!m_isEntering)
            clip.Pose(m_time = time);
        return !m_isEntering;
    }

    private bool IsBeingDestroyed()
    {
        var above = Owner;
        while (above is { IsDoomed: false })
            above = above.Parent;
        return IsDoomed || above is not null;
    }
}
