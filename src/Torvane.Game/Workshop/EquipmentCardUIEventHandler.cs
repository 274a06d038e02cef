using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Workshop;

/// <summary>Fills the part card from the toolbar's presses, and a smaller card when the info button asks for it.</summary>
public sealed class EquipmentCardUIEventHandler : Component
{
    [Wired] private EquipmentCardUI m_equipmentCardUI = null!;

    /// <summary>Hidden until the info button is pressed with a part chosen.</summary>
    [Wired] private EquipmentCardUI? m_miniCardUI;

    /// <summary>Opens the mini card.</summary>
    [Wired] private Button? m_infoButton;

    private EquipmentVolatileData m_equipmentData = EquipmentVolatileData.Null;

    public void OnEquipmentChosen(EquipmentVolatileData eqVD)
    {
        m_equipmentData = eqVD;
        m_equipmentCardUI.Init(eqVD);
    }

    public void OnInfoButtonClick()
    {
        if (m_equipmentData == EquipmentVolatileData.Null || m_miniCardUI is null)
            return;

        m_miniCardUI.Owner.Active = true;
        m_miniCardUI.Init(m_equipmentData);
    }

    protected override void OnCreate() => m_infoButton?.Clicked += OnInfoButtonClick;

    protected override void OnEnable() => EquipmentItemHolderUI.ItemDownEvent += OnEquipmentChosen;

    protected override void OnDisable() => EquipmentItemHolderUI.ItemDownEvent -= OnEquipmentChosen;
}
