using Torvane.Engine.Content;

namespace Torvane.Engine.Animation;

/// <summary>
/// A state machine for an <see cref="Animator"/>. Each field is a state, and it starts in the first; <c>any</c> holds the
/// transitions that leave every state. Extending a file adds states, or replaces whole ones.
/// </summary>
public sealed class AnimationStates : DataAsset, IReadsOwnFields
{
    private const string Any = "any";

    internal List<string> Names { get; } = [];

    /// <summary>A parameter is declared by being named in a transition.</summary>
    internal List<string> Parameters { get; } = [];

    internal List<AnimationState> All { get; } = [];

    internal List<Transition> FromAny { get; } = [];

    void IReadsOwnFields.Read(IEnumerable<ContentNode> fields, ContentNode source)
    {
        Names.AddRange(fields.Select(field => field.Key).Where(name => name != Any));
        if (Names.Count == 0)
            throw source.Error("an animation needs a state");

        foreach (var field in fields)
        {
            if (field.Key == Any)
                FromAny.AddRange(field.Entries.Select(entry => new Transition(entry, Names, Parameters)));
            else
                All.Add(new AnimationState(field, Names, Parameters));
        }
    }
}
