using Torvane.Engine.Input;
using Torvane.Game.Frame;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>Input that belongs to no one control: a tap anywhere, and the call for a gadget.</summary>
[DoNotDestroyOnLoad]
public sealed class GameInput : CreateSingletonGameObject<GameInput>
{
    /// <summary>The finger was lifted at this screen position.</summary>
    public Action<Vector2>? TapAction;

    /// <summary>The button bound to this gadget was tapped.</summary>
    public Action<BaseGadget?>? ActivateGadgetAction;

    public InputSettings InputSettings { get; set; } = new();

    protected override void OnUpdate()
    {
        if (Finger.TouchEnded)
            TapAction.SafeInvoke(Finger.Position);
    }
}
