using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;

namespace Torvane.Game.Fights.Wheels;

/// <summary>
/// Ties a wheel to its car, and in a fight drives it towards the other car. The drive waits and ramps up in physics steps,
/// never in frames, so that how fast the screen draws cannot change how the cars meet.
/// </summary>
public sealed class WheelAutoConnector : Component
{
    private const float FullTurn = 360;

    /// <summary>A graphic that stays upright with the car and plays its clip once for each turn of the wheel.</summary>
    [Wired] private ClipSampler? m_wheelAnim;

    private WheelJoint m_wheelJoint = null!;
    private Player m_player = null!;
    private Ramp? m_ramp;
    private float m_startsIn = float.PositiveInfinity;
    private EFieldDirection m_direction;

    public void ConnectToPlayer(Player player)
    {
        m_wheelAnim?.Owner.Require<ParentConstraint>().AddSource(player.Owner);
        m_player = player;
        player.AddWheel(this);

        m_wheelJoint = Owner.Require<WheelJoint>();
        m_wheelJoint.ConnectedBody = player.Owner.Require<Body>();
        m_wheelJoint.ConnectedAnchor = Owner.Parent!.LocalPosition;
        m_wheelJoint.MotorSpeed = 0;
    }

    public void Activate() => (m_direction, m_startsIn) = ((EFieldDirection)m_player.DirSign, GameDatabase.Instance.WheelMotionDelay);

    /// <summary>Keeps the motor's pace, so a stopped motor stays stopped.</summary>
    public void SetSpeed(EFieldDirection direction) => SetSpeed(direction, m_wheelJoint.MotorSpeed);

    public void SetSpeed(EFieldDirection direction, float speed) => m_wheelJoint.MotorSpeed = Math.Abs(speed) * (int)direction;

    /// <summary>
    /// Ramps the motor up over the seconds, a physics step at a time, writing its own direction each step. The last step
    /// may take the speed a little past <paramref name="maxSpeed"/>, where it stays.
    /// </summary>
    public void ChangeSpeedSmooth(EFieldDirection eMotionDirection, float maxSpeed, float time) =>
        m_ramp = new Ramp(eMotionDirection, m_wheelJoint.MotorSpeed, maxSpeed, time);

    public IEnumerator<Wait> TrackWheelDegree()
    {
        while (m_wheelAnim is not null)
        {
            m_wheelAnim.Sample(TurnShown(m_wheelJoint.JointAngle) * m_wheelAnim.Clip.Length);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The share of a turn that the graphic shows: a whole turn after the first shows the clip's end, not its start.</summary>
    private static float TurnShown(float jointAngle)
    {
        var turns = Math.Abs(jointAngle / FullTurn);
        return turns > 1 ? turns - MathF.Ceiling(turns - 1) : turns;
    }

    protected override void OnPhysicsStep()
    {
        if (m_ramp is { } ramp)
            StepRamp(ramp);
        else if ((m_startsIn -= Time.PhysicsStep) <= 0)
            Drive();
    }

    private void Drive()
    {
        m_startsIn = float.PositiveInfinity;
        ChangeSpeedSmooth(m_direction, GameConstants.CarSpeed, GameDatabase.Instance.WheelMaxSpeedTime);
        StartRoutine(TrackWheelDegree());
    }

    private void StepRamp(Ramp ramp)
    {
        if (ramp.Elapsed >= ramp.Seconds)
        {
            m_ramp = null;
            return;
        }

        var elapsed = ramp.Elapsed + Time.PhysicsStep;
        SetSpeed(ramp.Direction, ramp.From + elapsed / ramp.Seconds * (ramp.To - ramp.From));
        m_ramp = ramp with { Elapsed = elapsed };
    }

    private readonly record struct Ramp(EFieldDirection Direction, float From, float To, float Seconds, float Elapsed = 0);
}
