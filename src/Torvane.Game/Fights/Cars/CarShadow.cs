using Torvane.Engine.Content;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Cars;

/// <summary>The shadow under a car, in the arena or on a screen. It goes when its car does.</summary>
public sealed class CarShadow : Component
{
    private const string UiSortingLayer = "UI";
    private const int UiOrder = 3;

    /// <summary>Long enough for a screen to have moved a new car to its own sorting layer.</summary>
    private const float UiCheckDelay = 0.03f;

    [Wired] private SpriteView m_sprite = null!;
    [Wired] private Color m_inUiColor = Color.White;

    /// <summary>How far below a car on a screen its wheels stand.</summary>
    [Wired] private float m_inUiDrop;

    /// <summary>The height of the arena's floor.</summary>
    [Wired] private float m_shadowPositionY = -2.23f;

    /// <summary>The car width that the sprite suits as it is.</summary>
    [Wired] private float m_defaultSize = 2.65f;

    /// <summary>The height above the floor at which a car casts no shadow.</summary>
    [Wired] private float m_maxHeight = 2;

    private Collider? m_targetCollider;
    private bool m_inUi;

    public void Setup(Collider targetCollider)
    {
        m_targetCollider = targetCollider;
        _ = AsyncManager.ExecuteAtGameObject(JoinScreenIfCarDid, Owner, UiCheckDelay);
    }

    protected override void OnLateUpdate()
    {
        if (!m_targetCollider.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        var (car, bounds) = (m_targetCollider.Owner, m_targetCollider.Bounds);
        Owner.Position = new Vector2(bounds.Center.X, m_inUi ? car.Position.Y - m_inUiDrop : m_shadowPositionY);
        m_sprite.Owner.LocalScale = new Vector2(MathF.CopySign(bounds.Width / m_defaultSize, car.LocalScale.X), 1);
        m_sprite.Color = m_inUi ? m_inUiColor : Color.White with { A = 1 - Math.Abs(car.Position.Y - m_shadowPositionY) / m_maxHeight };
    }

    private void JoinScreenIfCarDid()
    {
        if (!m_targetCollider.IsAlive() || m_targetCollider.Owner.GetInTree<SpriteView>()?.SortingLayer.Name != UiSortingLayer)
            return;

        m_inUi = true;
        m_sprite.SortingLayer = SortingLayer.Named(UiSortingLayer);
        m_sprite.Order = UiOrder;
    }
}
