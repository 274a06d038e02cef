using Torvane.Game.UI;

namespace Torvane.Lab.Soak;

/// <summary>What a soak found: faults, dead ends and the screens it saw.</summary>
internal sealed class SoakReport
{
    /// <summary>Lines the game writes by design when it refuses an action; they are no fault.</summary>
    private static readonly string[] s_refusals = ["Can't slide"];

    private const int MostGainsShown = 8;

    private readonly HashSet<EGameScreen> m_visited = [];
    private readonly List<string> m_deadEnds = [];
    private List<string> m_errors = [];

    public int DeadEnds => m_deadEnds.Count;

    public bool IsClean => m_errors.Count == 0 && m_deadEnds.Count == 0;

    public void Visit(EGameScreen? screen)
    {
        if (screen is { } shown)
            m_visited.Add(shown);
    }

    /// <summary>Says, on the error stream, which parents gained the most children between two counts.</summary>
    public void Growth(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var gains = after.Select(entry => (Parent: entry.Key, Gain: entry.Value - before.GetValueOrDefault(entry.Key)))
            .Where(entry => entry.Gain > 0)
            .OrderByDescending(entry => entry.Gain)
            .Take(MostGainsShown);
        foreach (var (parent, gain) in gains)
            Console.Error.WriteLine($"grew by {gain}: {parent}");
    }

    /// <summary>The objects at the end over those after the first hour.</summary>
    public static double ObjectGrowth(Dictionary<string, int> before, Dictionary<string, int> after) =>
        (double)after.Values.Sum() / Math.Max(1, before.Values.Sum());

    public void DeadEnd(string trail) => m_deadEnds.Add(trail);

    public void Errors(IEnumerable<string> logged) =>
        m_errors = [.. logged.Where(line => !s_refusals.Any(refusal => line.Contains(refusal, StringComparison.Ordinal)))];

    public void Print(int launches, double objectGrowth)
    {
        Figure.Print("errors", m_errors.Count);
        Figure.Print("dead_ends", m_deadEnds.Count);
        Figure.Print("launches", launches);
        Figure.Print("screens_visited", m_visited.Count);
        Figure.Print("object_growth", objectGrowth);
        Console.Error.WriteLine($"screens: {string.Join(", ", m_visited.Order())}");
        foreach (var (error, count) in m_errors.GroupBy(FirstLine).Select(group => (group.Key, group.Count())))
            Console.Error.WriteLine($"error ×{count}: {error}");

        m_deadEnds.ForEach(trail => Console.Error.WriteLine($"dead end after: {trail}"));
    }

    private static string FirstLine(string text) => text.Split('\n')[0];
}
