namespace Torvane.Lab.Fights;

/// <summary>The lengths of the frames that a fight is played in: even at a rate, or as uneven as a real window's.</summary>
internal static class FramePattern
{
    public const string Names = "a rate such as 30, 60 or 144, 'uneven' or 'hitches'";

    /// <summary>A screen of 144 Hz with frames capped at 60 a second shows them 2 and 3 refreshes long in turn.</summary>
    private const double Refresh = 1.0 / 144;

    private const int HitchEvery = 20;
    private const double HitchSeconds = 0.3;

    /// <summary>Null for a name it does not know.</summary>
    public static Func<double>? Parse(string name)
    {
        if (double.TryParse(name, out var rate) && rate is >= 1 and <= 1000)
            return () => 1 / rate;

        // A fixed sequence, so that two runs of a pattern are the same run.
        var (frame, jitter) = (0, new Random(1));
        return name switch
        {
            "uneven" => () => Refresh * (frame++ % 2 == 0 ? 2 : 3) * (0.85 + 0.3 * jitter.NextDouble()),
            "hitches" => () => ++frame % HitchEvery == 0 ? HitchSeconds : 1.0 / 60,
            _ => null,
        };
    }
}
