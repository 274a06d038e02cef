using Torvane.Engine;
using Torvane.Game.Utils;

namespace Torvane.Game.Frame;

/// <summary>The spine of the running game: start-up, the profile in use, and saving on pause, quit and teardown.</summary>
public sealed partial class MainManager : SingletonGameObject<MainManager>
{
    private static readonly PerRun<Action<EGameType>?> s_gameStateChanged = new();
    private static readonly PerRun<Action?> s_worldDestroyed = new();

    private EGameType m_gameType;

    public static ref Action<EGameType>? GameStateChanged => ref s_gameStateChanged.Value;

    /// <summary>Raised by <see cref="DestroyWorld"/>, before the manager is torn down.</summary>
    public static ref Action? OnWorldDestroyed => ref s_worldDestroyed.Value;

    /// <summary>Setting it raises <see cref="GameStateChanged"/>, also when it does not change.</summary>
    public EGameType GameType
    {
        get => m_gameType;
        set
        {
            m_gameType = value;
            GameStateChanged.SafeInvoke(value);
        }
    }

    /// <summary>Tears the manager down at the end of the frame; the next request starts a new one.</summary>
    public static void DestroyWorld()
    {
        OnWorldDestroyed.SafeInvoke();
        TryInstance?.Owner.Destroy();
    }
}
