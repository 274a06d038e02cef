namespace Torvane.Game.Fights.Gadgets;

/// <summary>Developer switches for input. They are not stored.</summary>
public sealed class InputSettings
{
    /// <summary>The left car's gadgets wait for their buttons.</summary>
    public bool ManualGadget;
}
