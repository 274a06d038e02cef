using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Game.Fights.Cameras;

/// <summary>Frames both cars during a fight, then the closing walls. On every other screen it shows the whole arena.</summary>
public sealed class GamePlayCameraController : Component
{
    /// <summary>A target this near is reached in one frame.</summary>
    private const float SnapDistance = 0.1f;

    [Wired] private Camera m_camera = null!;

    /// <summary>Its width is the widest view; the arena is centred on x = 0.</summary>
    [Wired] private SpriteView m_boundSR = null!;

    /// <summary>The smallest half height of the view.</summary>
    [Wired] private float m_minCameraSize = 4.5f;

    /// <summary>The share of the way to a smaller view that a second covers, at the pace at which it sets out.</summary>
    [Wired] private float m_zoomInSpeed = 2;

    [Wired] private float m_zoomOutSpeed = 2;
    [Wired] private float m_zoomOutSpeedWithDestroyers = 6;

    /// <summary>Shown beyond the distance between the cars.</summary>
    [Wired] private float m_additionalWidth = 1.5f;

    /// <summary>World units a second.</summary>
    [Wired] private float m_cameraSpeed = 0.5f;

    [Wired] private SceneObject m_leftDestroyer = null!;
    [Wired] private SceneObject m_rightDesroyer = null!;

    /// <summary>How far above the cars the camera stands.</summary>
    [Wired] private float m_yOffset = 0.5f;

    private Vector2 m_allyPos;
    private Vector2 m_enemyPos;
    private Vector2 m_cameraPos;
    private float m_maxWidth;
    private float m_currentCameraSize;
    private float m_cameraTargetWidth;
    private ECameraState m_state;

    public enum ECameraState
    {
        None,
        TrackBattle,
        TrackBattleWithDestroyers,
        TrackCity,
    }

    protected override void OnEnable()
    {
        UIScreen.ScreenChanged += OnScreenChanged;
        Battle.BattleInitAction += OnBattleInit;
        Battle.BattleStateChangedAction += OnBattleStateChanged;
        Battle.BattleOverAction += OnBattleOver;
        BattleField.BeforeWallMoveAction += OnBeforeWallMove;
        ResetCamera();
    }

    protected override void OnDisable()
    {
        UIScreen.ScreenChanged -= OnScreenChanged;
        Battle.BattleInitAction -= OnBattleInit;
        Battle.BattleStateChangedAction -= OnBattleStateChanged;
        Battle.BattleOverAction -= OnBattleOver;
        BattleField.BeforeWallMoveAction -= OnBeforeWallMove;
    }

    /// <summary>Late, when the cars stand where they are drawn.</summary>
    protected override void OnLateUpdate()
    {
        if (m_state == ECameraState.TrackBattle)
            FrameCars();
        else if (m_state == ECameraState.TrackBattleWithDestroyers)
            FrameWalls();
        else
            return;

        FollowSize();
        FollowPosition();
    }

    private void OnScreenChanged(EGameScreen newScreen)
    {
        m_state = newScreen == EGameScreen.BattleMenu ? ECameraState.TrackBattle : ECameraState.None;
        ResetCamera();
    }

    /// <summary>The sandbox builds its next fight without a change of screen, and that one must be framed too.</summary>
    private void OnBattleInit()
    {
        MainManager.Instance.Battle.GetPlayersPositions(ref m_allyPos, ref m_enemyPos);
        if (UIScreen.CurrentScreen?.ScreenType == EGameScreen.BattleMenu)
            m_state = ECameraState.TrackBattle;
    }

    private void OnBattleStateChanged(EBattleState oldState, EBattleState newState)
    {
        if (oldState == EBattleState.Battle)
            m_state = ECameraState.None;
    }

    private void OnBattleOver(bool allyWon) => m_state = ECameraState.None;

    private void OnBeforeWallMove()
    {
        m_state = ECameraState.TrackBattleWithDestroyers;
        m_cameraPos = new Vector2(0, m_yOffset);
    }

    private void ResetCamera()
    {
        m_cameraTargetWidth = m_maxWidth = m_boundSR.WorldBounds.Width;
        m_camera.Size = m_currentCameraSize = SizeFor(m_maxWidth);
        m_camera.Owner.Position = m_cameraPos = Vector2.Zero;

        // Until the cars are built, the camera waits for them at their starting places.
        if (MainManager.TryInstance?.Battle is { } battle && battle.IsAlive())
            (m_allyPos, m_enemyPos) = (battle.AllyOrigin.Position, battle.EnemyOrigin.Position);
    }

    private void FrameCars()
    {
        MainManager.Instance.Battle.GetPlayersPositions(ref m_allyPos, ref m_enemyPos);
        m_cameraPos = (m_allyPos + m_enemyPos) / 2 + new Vector2(0, m_yOffset);
        m_cameraTargetWidth = Math.Abs(m_allyPos.X - m_enemyPos.X) + m_additionalWidth;
        m_currentCameraSize = FitInArena(m_currentCameraSize);
    }

    private void FrameWalls()
    {
        m_cameraTargetWidth = Math.Min(m_maxWidth, m_rightDesroyer.Position.X - m_leftDestroyer.Position.X);
        KeepTargetInArena(m_currentCameraSize);
    }

    /// <summary>Narrows a view that reaches past an end of the arena; the smallest view is moved in instead.</summary>
    private float FitInArena(float size)
    {
        var width = 2 * size * Display.Aspect;
        var center = m_cameraPos.X + m_maxWidth / 2;
        var left = center - width / 2;
        if (left < 0)
            width = 2 * (center + left);

        width -= Math.Max(center + width / 2 - m_maxWidth, 0);
        if (SizeFor(width) >= m_minCameraSize)
            return SizeFor(width);

        KeepTargetInArena(m_minCameraSize);
        return m_minCameraSize;
    }

    private void KeepTargetInArena(float size)
    {
        var slack = Math.Max(m_maxWidth / 2 - size * Display.Aspect, 0);
        m_cameraPos.X = Math.Clamp(m_cameraPos.X, -slack, slack);
    }

    private void FollowSize()
    {
        var gap = SizeFor(m_cameraTargetWidth) - m_currentCameraSize;
        var zoomOutSpeed = m_state == ECameraState.TrackBattleWithDestroyers ? m_zoomOutSpeedWithDestroyers : m_zoomOutSpeed;
        var share = Math.Min(Time.Delta * (gap < 0 ? m_zoomInSpeed : zoomOutSpeed), 1);
        m_camera.Size = m_currentCameraSize = Math.Max(m_currentCameraSize + share * gap, m_minCameraSize);
    }

    /// <summary>A step never passes its target, or a fast camera would shiver around it.</summary>
    private void FollowPosition()
    {
        var way = m_cameraPos - m_camera.Owner.Position;
        var step = Time.Delta * m_cameraSpeed;
        m_camera.Owner.Position += way.Length() > Math.Max(step, SnapDistance) ? way.Normalized() * step : way;
    }

    private static float SizeFor(float width) => width / (2 * Display.Aspect);
}
