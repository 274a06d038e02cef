using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Jobs;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;
using Torvane.Engine.Timing;

namespace Torvane.Engine;

/// <summary>
/// One run of the game, from launch to quit. Creating it makes it the current world of the thread, which is how
/// <see cref="Time"/>, <see cref="Scene"/>, <see cref="Assets"/> and the other static services find it.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? s_current;

    private readonly World? m_outerWorld = s_current;
    private readonly SynchronizationContext? m_outerContext = SynchronizationContext.Current;
    private readonly Dictionary<Type, object> m_services = [];

    public World(WorldSetup setup)
    {
        Setup = setup;
        Clock = new GameClock(setup.WallClock);
        Scheduler = new Scheduler(Clock);
        Chance = new RandomGenerator(setup.Seed);
        CosmeticChance = new RandomGenerator(~setup.Seed);
        Content = new ContentLibrary(setup.Content, new ContentTypes(setup.Scripts));
        Translations = new Translations(setup.Content.Locate("Localization/en"), setup.Log);
        Preferences = new PreferenceStore(setup.DataFolder, setup.Log);
        ResourceFiles = new ResourceFileStore(setup.Content);
        Jobs = new JobRunner(setup.JobsFinishByNextFrame);

        s_current = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler.MainThread);
    }

    /// <summary>The host's sound device pulls its samples from here.</summary>
    public Mixer Mixer { get; } = new();

    public PointerInput Pointer { get; } = new();

    public KeyboardInput Keyboard { get; } = new();

    internal static World Current => s_current ?? throw new InvalidOperationException("No world is running on this thread.");

    internal WorldSetup Setup { get; }

    internal RunStatics Statics { get; } = new();

    internal GameClock Clock { get; }

    internal Scheduler Scheduler { get; }

    internal RandomGenerator Chance { get; }

    /// <summary>For sparks and smoke, so that tuning an effect never changes who wins.</summary>
    internal RandomGenerator CosmeticChance { get; }

    internal ContentLibrary Content { get; }

    internal Translations Translations { get; }

    internal PreferenceStore Preferences { get; }

    internal ResourceFileStore ResourceFiles { get; }

    internal SceneGraph Graph { get; } = new();

    internal SceneLoader Scenes { get; } = new();

    internal CameraList Cameras { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    internal JobRunner Jobs { get; }

    /// <summary>Where the game and its services keep their files.</summary>
    public string DataFolder => Setup.DataFolder;

    /// <summary>Runs work with no current world, as a job on a worker thread must, whatever that thread ran before.</summary>
    internal static void RunOutside(Action work)
    {
        var outer = s_current;
        s_current = null;
        try
        {
            work();
        }
        finally
        {
            s_current = outer;
        }
    }

    /// <summary>Names the provider of an outside service. A later one replaces an earlier, as a test's stand-in does.</summary>
    public void Provide<T>(T service)
        where T : class => m_services[typeof(T)] = service;

    public T Service<T>() =>
        m_services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>Loads the first scene, then runs the game's start-up before that scene's first frame.</summary>
    public void Start(string? scene = null, Action? startUp = null)
    {
        Scenes.LoadNow(scene ?? Content.Settings.Scenes[0]);
        startUp?.Invoke();
    }

    /// <summary>Advances the game by one frame. The host draws afterwards, if it wants a picture.</summary>
    public void Frame(double realSeconds)
    {
        Jobs.BeginFrame();
        Preferences.ReportWrites();
        Clock.BeginFrame(realSeconds);
        Physics.ShowPoses(1);
        Scenes.LoadPending();
        Pointer.Process();
        Keyboard.Process(Pointer);

        while (Clock.TakePhysicsStep())
        {
            Physics.Step(Graph, Scheduler);
            Graph.DestroyDoomedInStep();
        }

        Graph.CallFirstFrames();
        Graph.Call(Callback.Update);
        Scheduler.Resume();
        Graph.Call(Callback.Animate);
        Physics.ShowPoses(Clock.StepFraction);
        Graph.Call(Callback.LateUpdate);
        Graph.DestroyPending();
        Graph.Call(Callback.Layout);
    }

    /// <summary>The game goes to the background, or returns from it.</summary>
    public void SetPaused(bool paused) => Graph.Broadcast(paused ? Callback.Pause : Callback.Resume);

    /// <summary>An orderly end. Disposing without it is what a crash does.</summary>
    public void Quit()
    {
        Graph.Broadcast(Callback.Quit);
        Graph.DestroyRoots(includeKept: true);
        Preferences.Flush();
        Preferences.WaitForWrites();
    }

    public void Dispose()
    {
        if (s_current != this)
            return;

        s_current = m_outerWorld;
        SynchronizationContext.SetSynchronizationContext(m_outerContext);
    }
}
