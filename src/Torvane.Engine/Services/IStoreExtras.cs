namespace Torvane.Engine.Services;

/// <summary>What only some stores offer.</summary>
public interface IStoreExtras
{
    /// <summary>Asks for earlier purchases to be delivered again. A store that cannot do so answers false and never calls back.</summary>
    bool TryRestore(Action<bool> onAnswered);
}
