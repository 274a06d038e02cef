using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Fights.Cars;

/// <summary>Relays the firing event of an animated child to its part.</summary>
public sealed class EquipmentAnimator : Component
{
    [Wired] private BaseEquipmentBehaviour m_targetBehaviour = null!;

    public void Shot()
    {
        if (m_targetBehaviour.IsAlive())
            m_targetBehaviour.Shot();
    }
}
