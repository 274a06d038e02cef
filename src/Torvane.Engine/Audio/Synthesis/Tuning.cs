namespace Torvane.Engine.Audio.Synthesis;

/// <summary>Note names such as "C4", "F#2" and "Bb5", in equal temperament.</summary>
internal static class Tuning
{
    public const float A4 = 440;

    private const string Octave = "C D EF G A B";
    private const int SemitonesFromC0ToA4 = 57;

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave.Length);

    /// <summary>Null for a word that is not a note.</summary>
    public static int? SemitonesFromA4(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '8' and var octave])
            return null;

        var shift = sign switch { "#" => 1, "b" => -1, _ => 0 };
        return ((octave - '0') * Octave.Length) + Octave.IndexOf(letter) + shift - SemitonesFromC0ToA4;
    }
}
