namespace Torvane.Game.Fights.Assembly;

/// <summary>Which of the player's presets holds which car.</summary>
public static class PresetSlots
{
    public const int Ally = 0;

    /// <summary>The random ally of the sandbox.</summary>
    public const int RandomAlly = 3;

    public const int Enemy = 4;
}
