using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Game.Workshop;

/// <summary>A horizontal list that, once a fling slows down, glides at a steady speed to the nearest snap point.</summary>
public class CustomScrollRect : ScrollView
{
    /// <summary>Below this speed a slowing fling turns into a glide; also the glide's base speed, in canvas units a second.</summary>
    [Wired] private float m_scrollStopVelocity = 101;

    /// <summary>Factor on the glide's speed.</summary>
    [Wired] private float m_velocityMultiplicator = 4;

    /// <summary>The distance between two snap points, in normalized position; set by the owning screen.</summary>
    [Wired] private float m_deltaStep;

    /// <summary>Steps the list back by one snap point.</summary>
    [Wired] private Button? m_leftButton;

    /// <summary>Steps the list on by one snap point.</summary>
    [Wired] private Button? m_rightButton;

    private bool m_draggingActive;
    private float m_prevScrollVelocity;
    private float m_startDeccelRate;
    private float m_target;

    public float DeltaStep => m_deltaStep;

    public void SetDeltaStep(float deltaStep) => m_deltaStep = deltaStep;

    public void OnLeftButton() => HorizontalPosition = Math.Max(HorizontalPosition - m_deltaStep, 0);

    public void OnRightButton() => HorizontalPosition = Math.Min(HorizontalPosition + m_deltaStep, 1);

    /// <summary>The snap point a glide from <paramref name="position"/> goes to, and which way the content moves: −1 is left.</summary>
    public static (float Target, float Distance, int Direction) NearestSnap(float position, float deltaStep)
    {
        var divisor = (int)(deltaStep * 100);
        var index = divisor == 0 ? 0 : (int)(position * 100) / divisor;
        var up = deltaStep * (index + 1) - position;
        var down = position - deltaStep * index;
        var (target, distance, direction) = up < down ? (deltaStep * (index + 1), up, -1) : (deltaStep * index, down, 1);
        return (Math.Clamp(target, 0, 1), distance, direction);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        m_draggingActive = true;
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        m_draggingActive = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_startDeccelRate = DecelerationRate;
        m_leftButton?.Clicked += OnLeftButton;
        m_rightButton?.Clicked += OnRightButton;
    }

    protected override void OnUpdate()
    {
        if (!m_draggingActive && Velocity.X != 0)
            Scroll();
    }

    private void Scroll()
    {
        var speed = Velocity.Length();
        if (speed - m_prevScrollVelocity < 0 && speed < m_scrollStopVelocity)
        {
            var (target, distance, direction) = NearestSnap(HorizontalPosition, m_deltaStep);
            var glideSpeed = m_scrollStopVelocity * m_velocityMultiplicator;
            m_target = target;
            Velocity = new Vector2(direction * glideSpeed, 0);
            StartRoutine(Glide(distance * Content.SizeDelta.X / glideSpeed, speed));
        }

        m_prevScrollVelocity = speed;
    }

    private IEnumerator<Wait> Glide(float seconds, float speed)
    {
        DecelerationRate = 1;
        for (var passed = 0f; passed < seconds; passed += Time.Delta)
            yield return Wait.NextFrame;

        DecelerationRate = m_startDeccelRate;
        Velocity = Vector2.Zero;
        HorizontalPosition = m_target;
        m_prevScrollVelocity = speed + 0.1f;
    }
}
