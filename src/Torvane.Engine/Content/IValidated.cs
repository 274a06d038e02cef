namespace Torvane.Engine.Content;

/// <summary>A component or data asset that checks its own wiring once its whole file is loaded.</summary>
/// <remarks>A record within one is checked as soon as it is read.</remarks>
public interface IValidated
{
    /// <summary>What is wrong, in a short sentence each. The loader adds file and line.</summary>
    IEnumerable<string> FindProblems();
}
