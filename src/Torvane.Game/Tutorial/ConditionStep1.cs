namespace Torvane.Game.Tutorial;

/// <summary>Holds while its step is not done.</summary>
public sealed class ConditionStep1 : ConditionBase
{
    public override bool IsTrue() => !Progress.GetStatus(Id);
}
