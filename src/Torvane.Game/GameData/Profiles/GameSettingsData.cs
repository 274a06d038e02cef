/*
 * Keeps three stored switches, all on by default, whose setters share one path: a changed value is
 * stored, and then PlayerStanding is told.
 */
using Torvane.Engine.Storage;

namespace Torvane.Game.GameData.Profiles;

/// <summary>The player's switches. Each is a choice that a crash must not undo.</summary>
public sealed class GameSettingsData
{
    [Stored] private bool m_sound = true;
    [Stored] private bool m_music = true;
    [Stored] private bool vibration = true;

    public bool Sound { get => m_sound; set => Switch(ref m_sound, value); }

    public bool Music { get => m_music; set => Switch(ref m_music, value); }

    public bool Vibration { get => vibration; set => Switch(ref vibration, value); }

    private static void Switch(ref bool setting, bool value)
    {
        // Assigning the value already held stops here, so PlayerStanding hears only of real
        // changes.
        if (setting == value)
            return;

        setting = value;
        PlayerStanding.Tell();
    }
}
