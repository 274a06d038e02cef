using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

/// <summary>A car that is only scenery: it drives straight along the street and removes itself at the end.</summary>
public sealed class CarDecor : Component
{
    private static readonly PerRun<Action<CarDecor>?> s_finishedMoving = new();

    /// <summary>Carries the picture, which faces right.</summary>
    [Wired] private SceneObject m_actualObject = null!;

    private float m_speed;
    private float m_distanceToPass;
    private float m_distancePassed;
    private float m_startX;
    private bool m_moving;

    public static ref Action<CarDecor>? FinishedMovingAction => ref s_finishedMoving.Value;

    /// <summary>A negative speed drives to the left, and mirrors the car.</summary>
    public void Init(float speed, float distanceToPass)
    {
        m_speed = speed;
        m_distanceToPass = distanceToPass;
        Owner.LocalScale *= new Vector2(Math.Sign(speed), 1);
    }

    public void StartMoving()
    {
        m_startX = Owner.Position.X;
        m_moving = true;
        Drive();
    }

    public void SetVisible(bool flag) => m_actualObject.Active = flag;

    // Not a routine: that would end when the city is switched off, and leave the car parked on the road for good.
    protected override void OnUpdate()
    {
        if (m_moving)
            Drive();
    }

    private void Drive()
    {
        if (m_distancePassed < m_distanceToPass)
        {
            m_distancePassed += Math.Abs(m_speed) * Time.Delta;
            Owner.Position = Owner.Position with { X = m_startX + m_distancePassed * Math.Sign(m_speed) };
            return;
        }

        m_moving = false;
        FinishedMovingAction.SafeInvoke(this);
        Owner.Destroy();
    }
}
