using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Wheels;

/// <summary>Ties a wheel to its car, and in a fight drives it towards the other car.</summary>
public sealed class WheelAutoConnector : Component
{
    private const float FullTurn = 360;

    /// <summary>A graphic that stays upright with the car and plays its clip once for each turn of the wheel.</summary>
    [Wired] private ClipSampler? m_wheelAnim;

    private WheelJoint m_wheelJoint = null!;
    private Player m_player = null!;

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

    public void Activate()
    {
        var direction = (EFieldDirection)m_player.DirSign;
        StartRoutine(CommonCoroutines.WaitSecs(GameDatabase.Instance.WheelMotionDelay, () => Drive(direction)));
    }

    /// <summary>Keeps the motor's pace, so a stopped motor stays stopped.</summary>
    public void SetSpeed(EFieldDirection direction) => SetSpeed(direction, m_wheelJoint.MotorSpeed);

    public void SetSpeed(EFieldDirection direction, float speed) => m_wheelJoint.MotorSpeed = Math.Abs(speed) * (int)direction;

    /// <summary>The last frame may take the speed a little past <paramref name="maxSpeed"/>, where it stays.</summary>
    public IEnumerator<Wait> ChangeSpeedSmooth(EFieldDirection eMotionDirection, float maxSpeed, float time)
    {
        var start = m_wheelJoint.MotorSpeed;
        for (var t = 0f; t < time;)
        {
            t += Time.Delta;
            SetSpeed(eMotionDirection, start + t / time * (maxSpeed - start));
            yield return Wait.NextFrame;
        }
    }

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

    private void Drive(EFieldDirection direction)
    {
        StartRoutine(ChangeSpeedSmooth(direction, GameConstants.CarSpeed, GameDatabase.Instance.WheelMaxSpeedTime));
        StartRoutine(TrackWheelDegree());
    }
}
