namespace Torvane.Engine.Audio.Synthesis;

/// <summary>How a tone is struck: when, how far from its own pitch, how much longer it is held, and how hard.</summary>
internal readonly record struct Note(double Start, float Semitones, float Held, float Volume)
{
    public static Note Plain => new(Start: 0, Semitones: 0, Held: 0, Volume: 1);
}
