namespace Torvane.Engine.Audio;

/// <summary>What the player hears, as a whole.</summary>
public static class AudioOutput
{
    /// <summary>From 0 to 1, over every source. Sounds go on playing while it is 0.</summary>
    public static float MasterVolume
    {
        get => World.Current.Mixer.MasterVolume;
        set => World.Current.Mixer.MasterVolume = value;
    }
}
