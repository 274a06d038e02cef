using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Timing;

namespace Torvane.Engine.Scenes;

/// <summary>A behaviour on a scene object. An exception in any of its calls is logged, and the frame goes on.</summary>
public abstract class Component : Entity
{
    private List<Routine>? m_routines;
    private bool m_created;
    private bool m_hadFirstFrame;
    private bool m_leaving;

    /// <summary>A disabled component gets no repeating calls; its routines go on.</summary>
    [Wired]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Enabled, and on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Takes the routine's first step at once. It stops when this component's object becomes inactive.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!Owner.IsActiveInScene || IsDestroyed)
        {
            Log.Error($"{this} cannot start a routine: its object is inactive.");
            routine.Stop();
            return routine;
        }

        m_routines ??= [];
        m_routines.RemoveAll(static old => !old.IsRunning);
        m_routines.Add(routine);
        World.Current.Scheduler.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        m_routines?.ForEach(static routine => routine.Stop());
        m_routines?.Clear();
    }

    public override string ToString() => $"{GetType().Name} on {Owner.Path}";

    /// <summary>Once, when the object first becomes active. Every wired field of the whole template is set.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Each time the component starts running, after every object activated with it has been created.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Before each physics step of <see cref="Time.PhysicsStep"/> seconds.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Each frame, after updates, routines and animation.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Each time the component stops running, also just before it is destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The game goes to the background, or returns from it.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>The game is closing; every object is destroyed next.</summary>
    protected virtual void OnQuit()
    {
    }

    private protected virtual void OnAnimate()
    {
    }

    private protected virtual void OnLayout()
    {
    }

    /// <summary>For the engine's own kinds, as <see cref="IsRunning"/> turns, before the enable or disable call.</summary>
    private protected virtual void OnRunningChanged()
    {
    }

    internal void EnsureCreated()
    {
        if (m_created || m_leaving || !Owner.IsActiveInScene)
            return;

        m_created = true;
        Call(Callback.Create);
    }

    /// <summary>Safe to call at any time: scripts switch objects on and off from inside these very calls.</summary>
    internal void SyncRunning()
    {
        var shouldRun = m_created && !m_leaving && Enabled && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        OnRunningChanged();
        if (shouldRun)
            World.Current.Graph.Enlist(this, needsFirstFrame: !m_hadFirstFrame);
        else
            World.Current.Graph.Delist(this);

        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Leave()
    {
        if (m_leaving)
            return;

        m_leaving = true;
        SyncRunning();
        if (m_created)
            Call(Callback.Destroy);

        StopAllRoutines();
        IsDestroyed = true;
    }

    internal void Call(Callback callback)
    {
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Log.Error($"{this}: {exception}");
        }
    }

    private protected sealed override void TearDown()
    {
        Leave();
        Owner.Detach(this);
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Create: OnCreate(); break;
            case Callback.Enable: OnEnable(); break;
            case Callback.FirstFrame when IsRunning && !m_hadFirstFrame: m_hadFirstFrame = true; OnFirstFrame(); break;
            case Callback.PhysicsStep: OnPhysicsStep(); break;
            case Callback.Update when m_hadFirstFrame: OnUpdate(); break;
            case Callback.Animate: OnAnimate(); break;
            case Callback.LateUpdate when m_hadFirstFrame: OnLateUpdate(); break;
            case Callback.Layout: OnLayout(); break;
            case Callback.Disable: OnDisable(); break;
            case Callback.Destroy: OnDestroy(); break;
            case Callback.Pause or Callback.Resume when !m_leaving: OnPause(callback == Callback.Pause); break;
            case Callback.Quit when !m_leaving: OnQuit(); break;
        }
    }
}
