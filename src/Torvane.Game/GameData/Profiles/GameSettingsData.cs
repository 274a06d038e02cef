using Torvane.Engine.Storage;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The player's switches.</summary>
public sealed class GameSettingsData
{
    [Stored] private bool m_sound = true;
    [Stored] private bool m_music = true;
    [Stored] private bool vibration = true;

    public bool Sound { get => m_sound; set => m_sound = value; }

    public bool Music { get => m_music; set => m_music = value; }

    public bool Vibration { get => vibration; set => vibration = value; }
}
