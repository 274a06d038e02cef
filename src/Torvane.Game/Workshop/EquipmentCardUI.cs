using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Workshop;

/// <summary>Shows one part: its picture, name, kind, health, attack and level.</summary>
public sealed class EquipmentCardUI : Component
{
    /// <summary>Where the part is made for the moment its numbers are read: out of every camera's sight.</summary>
    private static readonly Vector2 s_hiddenPosition = new(-1000, 0);

    [Wired] private Image m_mainPicture = null!;
    [Wired] private Label m_nameText = null!;
    [Wired] private Label m_lvlText = null!;
    [Wired] private Label m_healthText = null!;
    [Wired] private Label m_attackText = null!;
    [Wired] private Label? m_descriptionText;
    [Wired] private Label? m_typeText;
    [Wired] private SceneObject m_healthUI = null!;
    [Wired] private SceneObject m_attackUI = null!;
    [Wired] private Button m_upgradeButton = null!;

    /// <summary>Shown over the picture of a part that the player does not own.</summary>
    [Wired] private SceneObject? m_lockedUI;

    /// <summary>Whether this card offers the upgrade; only the garage's does.</summary>
    [Wired] private bool m_offersUpgrade;

    private EquipmentVolatileData m_selectedEquipment = EquipmentVolatileData.Null;
    private BaseEquipmentBehaviour? m_baseEquipmentBehaviour;

    public EquipmentVolatileData SelectedEquipment => m_selectedEquipment;

    /// <summary>Shows a part with its icon, when one has been made.</summary>
    public void Init(EquipmentVolatileData eqVD)
    {
        if (eqVD.Id != 0 && GameFactory.GetEquipmentUI(eqVD.Id)?.MainSprite is { } icon)
            PreviewMaker.ShowIcon(m_mainPicture, icon);

        Show(eqVD);
    }

    public void OnEquipmentChosen(EquipmentVolatileData selectedEquipment) => Show(selectedEquipment);

    public void OnEquipmentDataChanged(EquipmentVolatileData obj) => Show(obj);

    public void OnMoneyChanged(int newMoney) => UpdateUI();

    /// <summary>The price of the player's next level of the part.</summary>
    public int CalcUpgradePrice(EquipmentVolatileData equipment)
    {
        var asset = GameFactory.GetEquipmentReadOnlyData(equipment.Id);
        var level = GameDatabase.GetProfileEquipmentData(equipment.Id).Level;
        return (int)GameFormulas.CalculatePrice(asset.LevelUpPrice, asset.PriceFactor, level);
    }

    /// <summary>Free for now: the garage will decide what an upgrade costs.</summary>
    public void OnUpgradeButton()
    {
        if (!IsOwned(m_selectedEquipment))
            return;

        _ = CalcUpgradePrice(m_selectedEquipment);
        MainManager.CurrentPlayer.UpgradeEquipment(m_selectedEquipment.Id);
    }

    protected override void OnCreate() => m_upgradeButton.Clicked += OnUpgradeButton;

    protected override void OnEnable()
    {
        EquipmentPlayerData.DataChangedAction += OnEquipmentDataChanged;
        EquipmentItemHolderUI.ItemDownEvent += OnEquipmentChosen;
    }

    protected override void OnDisable()
    {
        EquipmentPlayerData.DataChangedAction -= OnEquipmentDataChanged;
        EquipmentItemHolderUI.ItemDownEvent -= OnEquipmentChosen;
    }

    private static bool IsOwned(EquipmentVolatileData part) =>
        part.Id != 0 && GameDatabase.GetProfileEquipmentData(part.Id) != EquipmentVolatileData.Null;

    /// <summary>The empty record names no part, so it leaves the card as it was.</summary>
    private void Show(EquipmentVolatileData part)
    {
        if (part.Id == 0)
            return;

        m_selectedEquipment = part;
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (m_selectedEquipment.Id == 0)
            return;

        var asset = GameFactory.GetEquipmentReadOnlyData(m_selectedEquipment.Id);
        m_nameText.Text = asset.Name;

        var look = GameDatabase.Instance.GetPrefabByVolData(m_selectedEquipment with { Stage = Math.Max(m_selectedEquipment.Stage, 1) });
        var copy = look.Instantiate();
        m_baseEquipmentBehaviour = copy.Require<BaseEquipmentBehaviour>();
        m_baseEquipmentBehaviour.Init(m_selectedEquipment);
        copy.Position = s_hiddenPosition;

        var health = m_baseEquipmentBehaviour as IHasHealth;
        var attack = m_baseEquipmentBehaviour as IHasDPS;
        m_healthUI.Active = health is not null;
        m_attackUI.Active = attack is not null;
        if (health is not null)
            m_healthText.Text = ((int)health.HealthPoints).ToString(CultureInfo.InvariantCulture);

        if (attack is not null)
            m_attackText.Text = ((int)attack.DPS).ToString(CultureInfo.InvariantCulture);

        m_descriptionText?.Text = asset.Description;
        m_typeText?.Text = asset.TypeName ?? "";

        copy.DestroyNow();
        m_baseEquipmentBehaviour = null;

        var owned = IsOwned(m_selectedEquipment);
        m_lvlText.Text = m_selectedEquipment.Level.ToString(CultureInfo.InvariantCulture);
        m_lockedUI?.Active = !owned;
        m_upgradeButton.Owner.Active = m_offersUpgrade && owned;
    }
}
