namespace Torvane.Engine.Services;

/// <summary>What only some stores offer.</summary>
public interface IStoreExtras
{
    /// <summary>Asks for earlier purchases to be delivered again. False, with no call back, where it cannot.</summary>
    bool TryRestore(Action<bool> onAnswered);
}
