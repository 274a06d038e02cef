using Torvane.Engine.Content;

namespace Torvane.Engine.Animation;

/// <summary>
/// A way into a state, written <c>condition: State</c>. A condition is <c>Name</c> (a trigger or a boolean), <c>not Name</c> or
/// <c>end</c>, or several of them joined by <c>and</c>.
/// </summary>
internal sealed class Transition
{
    public Transition(ContentNode node, List<string> states, List<string> parameters)
    {
        Target = node.IndexIn(states);
        foreach (var term in node.Key.Split(" and "))
        {
            switch (term.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case ["end"]: WaitsForEnd = true; break;
                case [var name]: Required.Add(Declare(name, parameters)); break;
                case ["not", var name and not "end"]: Forbidden.Add(Declare(name, parameters)); break;
                default: throw node.Error("expected 'Name', 'not Name' or 'end', joined by 'and'");
            }
        }
    }

    public int Target { get; }

    public bool WaitsForEnd { get; }

    /// <summary>The parameters that must be set, by index.</summary>
    public List<int> Required { get; } = [];

    public List<int> Forbidden { get; } = [];

    private static int Declare(string name, List<string> parameters)
    {
        if (!parameters.Contains(name))
            parameters.Add(name);
        return parameters.IndexOf(name);
    }
}
