using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>Stands next to a room card's animator, and passes its animation events on.</summary>
public sealed class RoomAnimator : Component
{
    /// <summary>The room can now be opened.</summary>
    public event Action? OpenRoomFinishAction;

    /// <summary>The padlock is off.</summary>
    public event Action? BuyRoomFinishAction;

    /// <summary>The ticket has been handed in.</summary>
    public event Action? EnteringRoomFinishedAction;

    public Animator Animator => field ??= Owner.Require<Animator>();

    public void OpeningRoomFinish() => OpenRoomFinishAction.SafeInvoke();

    public void BuyRoomEnterFinish() => BuyRoomFinishAction.SafeInvoke();

    public void EnteringRoomFinish() => EnteringRoomFinishedAction.SafeInvoke();
}
