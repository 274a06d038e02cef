/*
 * Keeps a room's games played and its state, and raises a static event when a setter changes them.
 * The events carry only the new value, so a listener is not told which room it came from.
 */
using Torvane.Engine;
using Torvane.Engine.Storage;
using Torvane.Game.Utils;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The player's state in one tournament room.</summary>
public sealed class RoomProfileData
{
    private static readonly PerRun<Action<int>?> s_gamesPlayedChanged = new();
    private static readonly PerRun<Action<ERoomState>?> s_roomStateChanged = new();

    [Stored] private int m_gamesPlayed;
    [Stored] private ERoomState m_roomState = ERoomState.Locked;

    public RoomProfileData()
    {
    }

    /// <summary>
    /// Writes the field directly, so creating a room raises no event.
    /// </summary>
    public RoomProfileData(ERoomState roomState) => m_roomState = roomState;

    public static ref Action<int>? GamesPlayedChanged => ref s_gamesPlayedChanged.Value;

    public static ref Action<ERoomState>? RoomStateChanged => ref s_roomStateChanged.Value;

    public int GamesPlayed
    {
        get => m_gamesPlayed;
        set
        {
            // Stored first, so a handler that reads the property sees the new value; an equal
            // value is announced too.
            m_gamesPlayed = value;
            GamesPlayedChanged.SafeInvoke(value);
        }
    }

    public ERoomState RoomState
    {
        get => m_roomState;
        set
        {
            if (value == m_roomState)
                return;

            m_roomState = value;
            RoomStateChanged.SafeInvoke(value);
        }
    }
}
